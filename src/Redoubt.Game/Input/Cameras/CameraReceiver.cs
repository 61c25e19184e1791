using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Gives a canvas the camera that is published under an id, and follows later publications.</summary>
public sealed class CameraReceiver : Component
{
    [Authored] private string _key = null!;
    [Authored] private Canvas _canvas = null!;

    private DataManager _dataManager = null!;

    [Inject]
    public void Construct(DataManager dataManager)
    {
        _dataManager = dataManager;
        OnCameraReceiveHandler(dataManager.GetData<Camera>(_key));
    }

    public void OnCameraReceiveHandler(Camera? camera) => _canvas.WorldCamera = camera;

    // A camera published while the receiver was off is taken up when it comes on again.
    protected override void HandleEnabled() => WhileEnabled(
        () => OnCameraReceiveHandler(_dataManager.GetData<Camera>(_key, OnCameraReceiveHandler)),
        () => _dataManager.UnsubscribeToDataUpdates<Camera>(_key, OnCameraReceiveHandler));
}
