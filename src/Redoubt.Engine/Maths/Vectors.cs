namespace Redoubt.Engine.Maths;

/// <summary>Vector arithmetic in the engine's space: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector of the same direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is var length and > Tiny ? vector / length : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is var length and > Tiny ? vector / length : default;

    /// <summary>The vector without its vertical part.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>The point as seen from above: (x, z).</summary>
    public static Vector2 ToPlan(this Vector3 point) => new(point.X, point.Z);

    /// <summary>The point in space that stands over a point of the plan.</summary>
    public static Vector3 FromPlan(this Vector2 point, float height = 0) => new(point.X, height, point.Y);

    public static Vector3 Rotated(this Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);

    /// <summary>Equality within the rounding that a few operations leave behind.</summary>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="to"/> at 1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Scalars.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => t == 1 ? to : from + ((to - from) * t);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + ((to - from) * (maxStep / distance));
    }

    /// <summary>The angle between two directions, from 0 to 180 degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
    }
}
