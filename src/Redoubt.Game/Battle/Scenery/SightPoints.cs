using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Battle.Scenery;

/// <summary>
/// The points of a unit that the player must see: its head, middle and feet, and its two sides as the camera sees them.
/// One of them covered is a unit half hidden.
/// </summary>
public static class SightPoints
{
    public const int Count = 5;

    /// <summary>The reach of the largest unit from its middle, in world units: a tank's.</summary>
    public const float LargestUnit = 2;

    /// <summary>Fills the span with the points of a unit that fills the box, and returns them.</summary>
    public static Span<Vector3> Of(Bounds unit, Camera camera, Span<Vector3> points)
    {
        var (middle, half) = (unit.Center, unit.Size / 2);
        var across = camera.Transform.Right with { Y = 0 };
        across = across.LengthSquared() > 1e-6f ? across.Normalized() * (0.7f * MathF.Min(half.X, half.Z)) : Vector3.Zero;
        points[0] = middle;
        points[1] = middle with { Y = unit.Max.Y - (0.15f * unit.Size.Y) };
        points[2] = middle with { Y = unit.Min.Y + (0.15f * unit.Size.Y) };
        points[3] = middle - across;
        points[4] = middle + across;
        return points[..Count];
    }

    /// <summary>The line of sight from a point of the field to the camera.</summary>
    public static Ray TowardEye(Camera camera, Vector3 point) =>
        new(point, camera.Orthographic ? -camera.Transform.Forward : camera.Transform.Position - point);
}
