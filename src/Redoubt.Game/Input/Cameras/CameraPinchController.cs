using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Ui;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Zooms the view with a two-finger pinch: spreading the fingers moves in.</summary>
public sealed class CameraPinchController : Component
{
    [Authored] private VirtualCamera _virtualCamera = null!;
    [Authored] private string _canvasProviderKey = CanvasProvider.ScaleId;
    [Authored(Required = true)] private float _minZoom;
    [Authored(Required = true)] private float _maxZoom;

    /// <summary>The change of orthographic size for each canvas unit that the fingers move apart.</summary>
    [Authored(Required = true)] private float _zoomStep;

    private InputManager _inputManager = null!;
    private Canvas? _canvas;
    private float? _lastTouchDistance;

    public bool IsActive { get; private set; } = true;

    [Inject]
    public void Construct(InputManager inputManager, DataManager dataManager) =>
        (_inputManager, _canvas) = (inputManager, dataManager.GetData<Canvas>(_canvasProviderKey));

    public void Activate() => IsActive = true;

    protected override void Step()
    {
        if (!IsActive || _inputManager.TouchAmount() != 2)
        {
            _lastTouchDistance = null;
            return;
        }

        var distance = Vector2.Distance(_inputManager.GetTouch(0)!.CurrentPosition, _inputManager.GetTouch(1)!.CurrentPosition);
        var spread = (distance - (_lastTouchDistance ?? distance)) / (_canvas?.ScaleFactor ?? 1);
        var size = _virtualCamera.OrthographicSize - (spread * _zoomStep);

        // Bounds authored the wrong way round give the smallest size, where a clamp would throw.
        _virtualCamera.OrthographicSize = size < _minZoom ? _minZoom : Math.Min(size, _maxZoom);
        _lastTouchDistance = distance;
    }
}
