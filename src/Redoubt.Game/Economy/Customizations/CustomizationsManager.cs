/*
 * Maps each customization id to the id of its chosen option and keeps that map in a saved record.
 * Initialize comes first: it takes the saved map, or else copies the configured initial options
 * and saves them at once. SetCustomizationOption then changes the map, tells the listeners and
 * saves, while the getters look ids up among the configured definitions.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>Keeps the player's choice of option for each customization.</summary>
public sealed class CustomizationsManager(CustomizationsConfig customizationsConfig, DatabaseManager databaseManager)
    : IEntryPoint
{
    private readonly OrderedDictionary<string, CustomizationData> _customizationsData =
        customizationsConfig.CustomizationsData.IndexById();

    private readonly SavedRecord<OrderedDictionary<string, string>> _record =
        databaseManager.Record<OrderedDictionary<string, string>>(customizationsConfig.CustomizationDatabaseKey);

    private OrderedDictionary<string, string> _customizationsOptions = [];

    /// <summary>Raised with the customization's id and the option's.</summary>
    public event Action<string, string>? OnCustomizationOptionChanged;

    public void Initialize()
    {
        // A record that loads as null still counts as loaded: the player then has no choices, and
        // the initial options are not applied.
        if (_record.TryLoad(out var saved))
        {
            _customizationsOptions = saved ?? [];
            return;
        }

        // Later choices are written into this dictionary, so it must be a copy, or they would
        // change the configuration itself.
        _customizationsOptions = new(customizationsConfig.CustomizationsInitOptions);
        ProvideCustomizationsOptionsToDatabase();
    }

    public CustomizationData? GetCustomizationData(string customizationId) => _customizationsData.Find(customizationId);

    /// <summary>The chosen option, or none when there is no choice or the definition does not offer it.</summary>
    public CustomizationOptionData? GetCustomizationOptionData(string customizationId) =>
        _customizationsOptions.GetValueOrDefault(customizationId) is { Length: > 0 } optionId
            ? GetCustomizationData(customizationId)?.GetAttributes<StaticsTag, CustomizationOptionData>()
                .Find(option => option.GetId() == optionId)
            : null;

    public void SetCustomizationOption(string customizationId, string optionId)
    {
        // The map changes before the event is raised, because a listener such as
        // CustomizationObject reads the choice back through GetCustomizationOptionData.
        _customizationsOptions[customizationId] = optionId;
        OnCustomizationOptionChanged?.Invoke(customizationId, optionId);
        ProvideCustomizationsOptionsToDatabase();
    }

    private void ProvideCustomizationsOptionsToDatabase() => _record.Save(_customizationsOptions);
}
