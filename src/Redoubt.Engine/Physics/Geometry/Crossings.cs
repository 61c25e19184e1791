namespace Redoubt.Engine.Physics.Geometry;

/// <summary>
/// Where a ray of unit direction enters a simple shape at the origin: exact, and far cheaper than the general search.
/// </summary>
internal static class Crossings
{
    /// <summary>The distance is negative for a ray that starts inside.</summary>
    public static bool WithBox(Vector3 from, Vector3 along, Vector3 halfSize, out float distance, out Vector3 normal)
    {
        // A ray parallel to a pair of faces divides by zero, and the infinities that gives are the right answer.
        var facing = Vector3.CopySign(halfSize, along);
        var (enter, leave) = ((-facing - from) / along, (facing - from) / along);
        distance = float.MaxNumber(enter.X, float.MaxNumber(enter.Y, enter.Z));
        var axis = distance == enter.X ? Vector3.UnitX : distance == enter.Y ? Vector3.UnitY : Vector3.UnitZ;
        normal = Vector3.CopySign(axis, -along);
        return float.MinNumber(leave.X, float.MinNumber(leave.Y, leave.Z)) >= MathF.Max(distance, 0);
    }

    /// <summary>A ray that starts inside does not count.</summary>
    public static bool WithCapsule(
        Vector3 from, Vector3 along, float halfLine, float radius, out float distance, out Vector3 normal)
    {
        var tip = Vectors.Up * halfLine;
        var side = WithBall(from.Flat(), along.Flat(), radius);
        side = MathF.Abs(from.Y + (along.Y * side)) <= halfLine ? side : float.NaN;
        var ends = float.MinNumber(WithBall(from - tip, along, radius), WithBall(from + tip, along, radius));
        distance = float.MinNumber(side, ends);

        var point = from + (along * distance);
        normal = (point - Vector3.Clamp(point, -tip, tip)) / radius;
        return distance > 0;
    }

    /// <summary>
    /// Where the whole line enters the ball, in lengths of <paramref name="along"/>; not a number when it misses.
    /// </summary>
    private static float WithBall(Vector3 from, Vector3 along, float radius)
    {
        var nearest = -Vector3.Dot(from, along) / along.LengthSquared();
        var miss = from + (along * nearest);
        return nearest - MathF.Sqrt(((radius * radius) - miss.LengthSquared()) / along.LengthSquared());
    }
}
