/*
 * Listens for option changes while enabled and swaps the view under its container for the one that
 * the new option describes. A change to its own customization starts Display, which asks the
 * manager for the chosen option, gives back the previous contract, destroys the previous view and
 * creates the next one. The contract and view fields carry what is shown from one change to the
 * next.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>Shows the chosen option of one customization, from the first change of that choice on.</summary>
public sealed class CustomizationObject : Component
{
    [Authored] private Transform _customizationViewContainer = null!;

    private CustomizationsManager _customizationsManager = null!;
    private AssetsManager _assetsManager = null!;
    private CatalogInstantiateContract<SceneObject>? _customizationViewContract;
    private SceneObject? _customizationViewObject;

    [Authored]
    public string CustomizationDataId { get; private set; } = null!;

    [Inject]
    public void Construct(CustomizationsManager customizationsManager, AssetsManager assetsManager)
    {
        _customizationsManager = customizationsManager;
        _assetsManager = assetsManager;
    }

    protected override void HandleEnabled() => WhileEnabled(
        () => _customizationsManager.OnCustomizationOptionChanged += OnCustomizationOptionChangedHandler,
        () => _customizationsManager.OnCustomizationOptionChanged -= OnCustomizationOptionChangedHandler);

    private void OnCustomizationOptionChangedHandler(string customizationId, string optionId)
    {
        if (customizationId == CustomizationDataId)
        {
            // The event handler is not asynchronous, so the display runs on as a flow that nobody
            // awaits.
            Display().Forget();
        }
    }

    private async Flow Display()
    {
        // Without a valid choice the method ends before it touches the contract or the view, so
        // what is shown stays.
        if (_customizationsManager.GetCustomizationOptionData(CustomizationDataId) is not { } option)
        {
            return;
        }

        if (_customizationViewContract is not null)
        {
            // This must come before the field is overwritten, which holds the only reference kept
            // here to the old contract.
            _assetsManager.RevokeAsset(_customizationViewContract);
        }

        _customizationViewContract = option.GetAttribute<StaticsTag, ObjectificationAttribute>()?.Value;
        if (_customizationViewContract is null)
        {
            return;
        }

        // On the first display there is no view yet, so there is nothing to destroy.
        if (_customizationViewObject.Exists())
        {
            _customizationViewObject.Destroy();
        }

        _customizationViewObject = await _assetsManager.GetAsset(_customizationViewContract, _customizationViewContainer);
    }
}
