using System.Runtime.CompilerServices;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>What one camera sees in this frame.</summary>
internal readonly struct View
{
    /// <summary>The engine's depth runs from 0 to 1, and OpenGL's from -1 to 1.</summary>
    private static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly Sides _sides;

    /// <summary>
    /// A view of the part <paramref name="seen"/> of the camera's screen plane, in screen units. Beyond the screen it goes
    /// on as the camera would see it if the screen were that large, so the middle is the same picture at any size.
    /// </summary>
    public View(Camera camera, Area seen)
    {
        Camera = camera;
        Seen = seen;
        Lighting = camera.Lighting ?? camera.World.Visuals.Lighting;
        Sunlight = Lighting.Direction;
        (Right, Up, Forward) = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        var screen = camera.World.ScreenSize;
        var spread = Matrix4x4.CreateScale(new Vector3(screen / seen.Size, 1))
            * Matrix4x4.CreateTranslation(new Vector3(((screen - (2 * seen.Min)) / seen.Size) - Vector2.One, 0));
        ViewProjection = camera.ViewProjection * ToGlDepth * spread;

        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _sides[2 * axis] = Plane.Normalize(new Plane(columns.W + columns[axis]));
            _sides[(2 * axis) + 1] = Plane.Normalize(new Plane(columns.W - columns[axis]));
        }
    }

    public Camera Camera { get; }

    /// <summary>The part of the camera's screen plane in the picture, in screen units.</summary>
    public Area Seen { get; }

    public Lighting Lighting { get; }

    /// <summary>The direction that sunlight travels in.</summary>
    public Vector3 Sunlight { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>Whether any of a box, given by its centre and its half size, may be in view.</summary>
    public bool Sees(Vector3 centre, Vector3 reach)
    {
        foreach (var side in _sides)
        {
            if (Plane.DotCoordinate(side, centre) < -Vector3.Dot(Vector3.Abs(side.Normal), reach))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether any of the shadow between a box and the ground may be in view.</summary>
    public bool SeesShadowOf(Vector3 centre, Vector3 reach)
    {
        var halfFall = Sunlight * (Math.Max(centre.Y + reach.Y, 0) / Math.Max(-Sunlight.Y, 0.1f) / 2);
        return Sees(centre + halfFall, reach + Vector3.Abs(halfFall));
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Plane _side;
    }
}
