namespace Redoubt.Game.Ui.Buttons;

/// <summary>A member of a group of which one is selected.</summary>
public interface ISelectable
{
    event Action<ISelectable>? OnSelected;

    event Action<ISelectable>? OnDeselected;

    /// <summary>Whether it starts as the selected one. Selecting and deselecting leave this as it is.</summary>
    bool IsSelected { get; }

    void Select();

    void Deselect();
}
