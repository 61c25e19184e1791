using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Cameras;

/// <summary>
/// Slides the point that a view looks at toward the main target as the player zooms in from where the view was placed.
/// With a fixed point the main target would climb under the top bar as the view closes in on it. Zoomed out, the view keeps
/// its place, which already leaves the main target low enough.
/// </summary>
public sealed class CameraFramingController : Component
{
    [Authored(Required = true)] private VirtualCamera _virtualCamera = null!;

    /// <summary>The orthographic size at and above which the view stands where it was placed.</summary>
    [Authored(Required = true)] private float _referenceSize;

    /// <summary>
    /// World units that the point looked at moves along the ground for each unit of orthographic size below that.
    /// </summary>
    [Authored(Required = true)] private float _slide;

    private Vector3 _placed;

    protected override void HandleCreated() => _placed = Transform.LocalPosition;

    protected override void HandleEnabled() => Frame();

    protected override void LateStep() => Frame();

    private void Frame()
    {
        var ahead = Vectors.Forward.Rotated(Transform.LocalRotation) with { Y = 0 };
        if (ahead.LengthSquared() > 1e-6f)
        {
            var closer = Math.Max(_referenceSize - _virtualCamera.OrthographicSize, 0);
            Transform.LocalPosition = _placed + (ahead.Normalized() * (_slide * closer));
        }
    }
}
