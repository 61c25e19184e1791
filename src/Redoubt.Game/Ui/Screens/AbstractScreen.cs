using Redoubt.Engine.Animation;

namespace Redoubt.Game.Ui.Screens;

/// <summary>A whole panel of the interface, shown and hidden as one element.</summary>
public abstract class AbstractScreen : UiElement
{
    [Authored] private Animator? _animator;
    [Authored] private string _displayAnimationKey = "Display";
    [Authored] private string _hideAnimationKey = "Hide";

    public event Action? OnDisplay;

    public event Action? OnHide;

    public virtual void Display() => _animator?.SetTrigger(_displayAnimationKey);

    public virtual void Hide() => _animator?.SetTrigger(_hideAnimationKey);

    /// <summary>Called by an event of the display animation.</summary>
    public void OnDisplayAnimationEnded() => OnDisplay?.Invoke();

    /// <summary>Called by an event of the hide animation.</summary>
    public void OnHideAnimationEnded() => OnHide?.Invoke();
}
