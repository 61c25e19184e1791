/*
 * Listens to its group while enabled: when a member reports that it was selected, the remembered
 * member is deselected and the new one is remembered instead.
 */
namespace Redoubt.Game.Ui.Buttons;

/// <summary>Keeps one selectable of a group selected.</summary>
public sealed class SelectablesHandler : Component
{
    [Authored] private ISelectable[] _selectables = [];

    private ISelectable? _currentSelectable;

    public void OnSelectedHandler(ISelectable selectable)
    {
        _currentSelectable?.Deselect();
        _currentSelectable = selectable;
    }

    protected override void HandleEnabled()
    {
        foreach (var selectable in _selectables)
        {
            // Only seeds the memory, without calling Select. If several members are flagged, the
            // last one wins.
            _currentSelectable = selectable.IsSelected ? selectable : _currentSelectable;
            WhileEnabled(() => selectable.OnSelected += OnSelectedHandler, () => selectable.OnSelected -= OnSelectedHandler);
        }
    }
}
