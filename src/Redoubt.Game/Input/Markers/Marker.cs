using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Markers;

/// <summary>A widget that keeps as near to its target as the screen allows, and points at it while it is out of view.</summary>
public sealed class Marker : Component
{
    [Authored] private UiRect _rectTransform = null!;
    [Authored] private Transform _iconTransform = null!;
    [Authored] private Image _iconImage = null!;
    [Authored] private Image _image = null!;

    /// <summary>Euler angles while the target is in view.</summary>
    [Authored] private Vector3 _angleWhenVisible;

    /// <summary>Euler angles that make the picture point to the right.</summary>
    [Authored] private Vector3 _deltaAngle;

    private IVisibilityHandler? _targetVisibilityHandler;
    private Camera? _camera;
    private Dimensions _dimensions;
    private bool _rotateIcon;

    public string TargetId { get; private set; } = "";

    /// <summary>Degrees counterclockwise from the right, from -180 to 180.</summary>
    public static float GetAngle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public void Initialize(Camera camera, IScreenLimits screenLimits) =>
        (_camera, _dimensions) = (camera, new Dimensions(_rectTransform.Width, _rectTransform.Height, screenLimits));

    public void SetVisibilityHandler(IVisibilityHandler handler) => _targetVisibilityHandler = handler;

    public void SetTargetId(string id) => TargetId = id;

    public void SetRotateIcon(bool rotateIcon) => _rotateIcon = rotateIcon;

    public void SetIconActive(bool isActive) => _iconImage.SceneObject.SetActive(isActive);

    public void SetIconColor(Color color) => _iconImage.Color = color;

    public void SetIconSprite(Sprite? sprite) => _iconImage.Sprite = sprite;

    public void SetMarkerColor(Color color) => _image.Color = color;

    protected override void LateStep()
    {
        if (!_camera.Exists() || _targetVisibilityHandler is not { } target)
        {
            return;
        }

        var state = target.GetState();
        var spot = SpotFor(_camera, target.CheckedPoint.Position, isBehind: state == VisibilityState.BehindCamera);
        var pointing = _deltaAngle + new Vector3(0, 0, GetAngle(spot.AsVector2() - (World.ScreenSize / 2)));
        _rectTransform.Transform.SetPose(spot, Rotations.Euler(state == VisibilityState.Visible ? _angleWhenVisible : pointing));
        if (!_rotateIcon)
        {
            _iconTransform.Rotation = Quaternion.Identity;
        }
    }

    // Limits that leave no room cross over, which is no error here.
    private static float Limit(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    private Vector3 SpotFor(Camera camera, Vector3 point, bool isBehind)
    {
        var (minX, maxX) = (_dimensions.MinX, _dimensions.MaxX);
        var seen = camera.WorldToScreenPoint(isBehind ? point with { Z = -point.Z } : point);
        var nearerEdge = MathF.Abs(seen.X - minX) <= MathF.Abs(seen.X - maxX) ? minX : maxX;
        return new Vector3(
            isBehind ? nearerEdge : Limit(seen.X, minX, maxX), Limit(seen.Y, _dimensions.MinY, _dimensions.MaxY), seen.Z);
    }
}
