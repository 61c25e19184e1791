using Redoubt.Game.Input;

namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Completes its step when a pointer goes down on one control.</summary>
public sealed class TutorialStepInteractableAnchor : TutorialStepAnchor
{
    [Authored] private Interactable _interactable = null!;

    public override void Activate()
    {
        base.Activate();

        // Each activation listens for its own press: an anchor whose step is current in two sequences is activated once
        // for each, and one press moves both on.
        _interactable.OnPointerDown += Complete;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        _interactable.OnPointerDown -= Complete;
    }
}
