namespace Redoubt.Game.Ui.Buttons;

/// <summary>An element that is there to be pressed. Its owner subscribes to its pointer events.</summary>
public class Button : UiElement, ISelectable
{
    [Authored] private SceneObject? _selectedStateObject;

    public event Action<ISelectable>? OnSelected;

    public event Action<ISelectable>? OnDeselected;

    /// <summary>Raised by every <see cref="SetIsInteractable"/>, also when the value stays the same.</summary>
    public event Action<bool>? OnInteractabilityChanged;

    [Authored] public bool IsSelected { get; init; }

    public virtual void Select()
    {
        _selectedStateObject?.SetActive(true);
        OnSelected?.Invoke(this);
    }

    public virtual void Deselect()
    {
        _selectedStateObject?.SetActive(false);
        OnDeselected?.Invoke(this);
    }

    public override void SetIsInteractable(bool isInteractable)
    {
        base.SetIsInteractable(isInteractable);
        OnInteractabilityChanged?.Invoke(isInteractable);
    }
}

/// <summary>The button that leads on from a finished level.</summary>
public sealed class NextLevelButton : Button;
