using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Cameras;

/// <summary>
/// Keeps a point of the turning pivot at one height on the screen whatever the zoom, by sliding its view over the ground.
/// With a fixed look-at point the main target would climb under the top bar as the player zooms in.
/// </summary>
public sealed class CameraFramingController : Component
{
    [Authored(Required = true)] private VirtualCamera _virtualCamera = null!;

    /// <summary>The point that is held still, in the space of the view's parent, which turns round the main target.</summary>
    [Authored] private Vector3 _aim;

    /// <summary>Where the aim shows, as a share of the screen's height from the bottom.</summary>
    [Authored] private float _screenHeight = 0.5f;

    protected override void HandleEnabled() => Frame();

    protected override void LateStep() => Frame();

    private void Frame()
    {
        var rotation = Transform.LocalRotation;
        var (up, forward) = (Vectors.Up.Rotated(rotation), Vectors.Forward.Rotated(rotation));
        var focus = _aim - (up * ((_screenHeight - 0.5f) * 2 * _virtualCamera.OrthographicSize));

        // An orthographic view looks the same from anywhere along its axis: keeping the look-at point on the ground
        // leaves the eye where the shadows and the far plane expect it.
        Transform.LocalPosition = forward.Y < -0.01f ? focus - (forward * (focus.Y / forward.Y)) : focus;
    }
}
