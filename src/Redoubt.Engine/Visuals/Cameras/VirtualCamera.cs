namespace Redoubt.Engine.Visuals.Cameras;

/// <summary>
/// A view that a <see cref="CameraRig"/> can take. The highest priority wins, and among equals the last enabled.
/// </summary>
public sealed class VirtualCamera : Component
{
    [Authored] public int Priority { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float OrthographicSize { get; set; } = 15;

    /// <summary>World units behind its object where the eye sits, so that the object itself marks what is looked at.</summary>
    [Authored] public float Distance { get; set; } = 60;

    protected override void HandleEnabled() => World.Visuals.VirtualCameras.Add(this);

    protected override void HandleDisabled() => World.Visuals.VirtualCameras.Remove(this);
}
