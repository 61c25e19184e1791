namespace Redoubt.Game.Economy.Customizations;

/// <summary>The decorations that the player can choose, and a new player's choices.</summary>
public sealed class CustomizationsConfig : Asset
{
    [Authored]
    public string CustomizationDatabaseKey { get; init; } = null!;

    /// <summary>From customization id to option id.</summary>
    [Authored]
    public OrderedDictionary<string, string> CustomizationsInitOptions { get; init; } = [];

    [Authored]
    public List<CustomizationData> CustomizationsData { get; init; } = [];
}
