/*
 * Mirrors a button's pointer state into one boolean of the animator: a pointer down sets it, and a
 * pointer up, a pointer exit or the button being made interactable clears it. The subscriptions
 * last from enabling to disabling.
 */
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Ui.Buttons;

/// <summary>Tells an animator while its button is pressed.</summary>
public sealed class ButtonAnimation : Component
{
    public const string PressedParameterKey = "Pressed";

    [Authored] private Button _button = null!;
    [Authored] private AnimationsController _animationsController = null!;

    protected override void HandleEnabled()
    {
        _button.OnPointerDown += Press;
        _button.OnPointerUp += Lift;
        _button.OnPointerExit += Lift;
        _button.OnInteractabilityChanged += LiftIfInteractable;

        // A button that was hidden under the finger never heard it lift.
        Lift();
    }

    protected override void HandleDisabled()
    {
        _button.OnPointerDown -= Press;
        _button.OnPointerUp -= Lift;
        _button.OnPointerExit -= Lift;
        _button.OnInteractabilityChanged -= LiftIfInteractable;
    }

    private void Press() => _animationsController.SetValue(PressedParameterKey, true);

    private void Lift() => _animationsController.SetValue(PressedParameterKey, false);

    /// <summary>
    /// Locking the button leaves the parameter as it is. Only the call that makes it interactable
    /// clears it, so a press from before the lock does not linger.
    /// </summary>
    private void LiftIfInteractable(bool isInteractable)
    {
        if (isInteractable)
        {
            Lift();
        }
    }
}
