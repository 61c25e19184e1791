/*
 * Joins the authored customization id to the option id that a caller passes, and hands both to the
 * customizations manager. Injection must come before the first pick, since the manager starts as
 * null.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Customizations;

namespace Redoubt.Game.Workshop;

/// <summary>Lets authored calls choose an option of one customization.</summary>
public sealed class CustomizationPicker : Component
{
    [Authored(Shorthand = true)] private string _customizationId = null!;

    private CustomizationsManager _customizationsManager = null!;

    [Inject]
    public void Construct(CustomizationsManager customizationsManager) => _customizationsManager = customizationsManager;

    public void Pick(string optionId) => _customizationsManager.SetCustomizationOption(_customizationId, optionId);
}
