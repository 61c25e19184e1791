namespace Redoubt.Engine.Visuals.Cameras;

/// <summary>A view along its object's forward axis that fills the whole screen.</summary>
public sealed class Camera : Component
{
    [Authored] public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored] public float OrthographicSize { get; set; } = 15;

    /// <summary>The height of a perspective view, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 40;

    /// <summary>World units ahead of the eye where the view begins.</summary>
    [Authored] public float Near { get; set; } = 0.3f;

    /// <summary>World units ahead of the eye where the view ends.</summary>
    [Authored] public float Far { get; set; } = 250;

    /// <summary>Cameras and screen canvases are drawn from the lowest order to the highest.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public LayerMask Layers { get; set; } = LayerMask.Everything;

    /// <summary>What shows where the camera sees nothing. A transparent one leaves what was drawn before.</summary>
    [Authored] public Color Background { get; set; } = new(0.118f, 0.165f, 0.267f);

    /// <summary>Whether the sun casts shadows on the stretch of ground in view.</summary>
    [Authored] public bool Shadows { get; set; } = true;

    /// <summary>A lighting for this view alone, in place of the scene's.</summary>
    [Authored] public Lighting? Lighting { get; set; }

    /// <summary>From world space to clip space, where x and y run from -1 to 1 and depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up) * (Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far));

    private float Aspect => World.ScreenSize.X / World.ScreenSize.Y;

    /// <summary>
    /// Where a point shows, from (0, 0) bottom left to (1, 1) top right; z is its distance ahead of the camera.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = (point - Transform.Position).Rotated(Quaternion.Conjugate(Transform.Rotation));
        var depth = local.Z == 0 ? 1e-6f : local.Z;
        return new Vector3((local.AsVector2() / ViewSize(depth)) + new Vector2(0.5f), local.Z);
    }

    /// <summary>Where a point shows, in screen units; z is its distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(World.ScreenSize, 1);

    /// <summary>The point that shows at screen (x, y) and lies z ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        var offset = ((point.AsVector2() / World.ScreenSize) - new Vector2(0.5f)) * ViewSize(point.Z);
        return Transform.Position + new Vector3(offset, point.Z).Rotated(Transform.Rotation);
    }

    /// <summary>The ray of everything that shows at a screen point, from the near plane on.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point, Near));
        return new Ray(origin, Orthographic ? Transform.Forward : ScreenToWorldPoint(new Vector3(point, Far)) - origin);
    }

    protected override void HandleEnabled() => World.Visuals.EnabledCameras.Add(this);

    protected override void HandleDisabled() => World.Visuals.EnabledCameras.Remove(this);

    private Vector2 ViewSize(float depth) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : depth * float.TanPi(FieldOfView / 360));
}
