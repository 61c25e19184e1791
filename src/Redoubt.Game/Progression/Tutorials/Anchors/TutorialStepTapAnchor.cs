/*
 * Tries to complete its step on any pointer press while the component is enabled; presses before
 * the step is current do nothing, since the tutorial manager ignores such a call.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Input;

namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Completes its step when a pointer goes down anywhere.</summary>
public sealed class TutorialStepTapAnchor : TutorialStepAnchor
{
    private InputManager _inputManager = null!;

    [Inject]
    public void Construct(InputManager inputManager) => _inputManager = inputManager;

    protected override void HandleEnabled()
    {
        WhileEnabled(
            () => _inputManager.OnPointerDown += OnInputMangerPointerDownHandler,
            () => _inputManager.OnPointerDown -= OnInputMangerPointerDownHandler);
        // Registers the anchor, which activates it at once if its step is current.
        base.HandleEnabled();
    }

    private void OnInputMangerPointerDownHandler(InputData data) => Complete();
}
