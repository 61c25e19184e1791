/*
 * Stops camera rotation when a card selection starts, and resumes it when the units are placed or
 * the selection finishes or is canceled. The pinch controller is switched on in
 * FirstActivationHandler and is not touched by these events. WhileEnabled ties the subscriptions
 * to the time that this component is enabled.
 */
using Redoubt.Game.Battle.Cards;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Holds the view still while a card is being played.</summary>
public sealed class CameraInputController : Component
{
    [Authored] private CardsController _cardsController = null!;
    [Authored] private CameraPinchController _cameraPinchController = null!;
    [Authored] private CameraRotationController _cameraRotationController = null!;

    /// <summary>
    /// None of the events below leads here, so pinching waits for an outside caller to run this.
    /// </summary>
    public void FirstActivationHandler()
    {
        _cameraRotationController.Activate();
        _cameraPinchController.Activate();
    }

    protected override void HandleEnabled() => WhileEnabled(
        () =>
        {
            _cardsController.OnCardsSelectionStarted += OnStopCameraControlHandler;
            _cardsController.OnUnitsPlacingEnd += OnContinueCameraControlHandler;
            _cardsController.OnCardsSelectionFinished += OnContinueCameraControlHandler;
            _cardsController.OnCardsSelectionCanceled += OnContinueCameraControlHandler;
        },
        () =>
        {
            // Must mirror the list above: an event left out here would still reach this component
            // after it is disabled.
            _cardsController.OnCardsSelectionStarted -= OnStopCameraControlHandler;
            _cardsController.OnUnitsPlacingEnd -= OnContinueCameraControlHandler;
            _cardsController.OnCardsSelectionFinished -= OnContinueCameraControlHandler;
            _cardsController.OnCardsSelectionCanceled -= OnContinueCameraControlHandler;
        });

    private void OnStopCameraControlHandler() => _cameraRotationController.Deactivate();

    /// <summary>
    /// Serves three events, since a selection can end in different ways; without one of them
    /// rotation could stay off.
    /// </summary>
    private void OnContinueCameraControlHandler() => _cameraRotationController.Activate();
}
