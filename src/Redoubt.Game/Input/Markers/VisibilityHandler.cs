/*
 * Projects CheckedPoint anew on each GetState call, and reports Inactive before Activate, after
 * Deactivate, or while the camera does not exist.
 */
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Markers;

/// <summary>Tests one object's position against the view of the camera that it was activated with.</summary>
public sealed class VisibilityHandler : Component, IVisibilityHandler
{
    private Camera? _camera;
    private bool _activated;

    [Authored] public Transform CheckedPoint { get; init; } = null!;

    public void Activate(Camera? camera) => (_camera, _activated) = (camera, true);

    public void Deactivate() => _activated = false;

    /// <summary>
    /// Depth is tested first, since a point behind the camera can still project inside the 0 to 1
    /// range. The edges count as outside: X = 1 gives Invisible.
    /// </summary>
    public VisibilityState GetState() => !_activated || !_camera.Exists()
        ? VisibilityState.Inactive
        : _camera.WorldToViewportPoint(CheckedPoint.Position) switch
        {
            { Z: < 0 } => VisibilityState.BehindCamera,
            { X: > 0 and < 1, Y: > 0 and < 1 } => VisibilityState.Visible,
            _ => VisibilityState.Invisible,
        };
}
