namespace Redoubt.Engine.Navigation;

/// <summary>Geometry on the plan of the flat ground.</summary>
internal static class PlanGeometry
{
    /// <summary>The vector after a quarter turn to the left.</summary>
    public static Vector2 Left(this Vector2 vector) => new(-vector.Y, vector.X);

    /// <summary>The vector, shortened to <paramref name="length"/> when it is longer.</summary>
    public static Vector2 AtMost(this Vector2 vector, float length)
    {
        var squared = vector.LengthSquared();
        return squared > length * length ? vector * (length / MathF.Sqrt(squared)) : vector;
    }

    /// <summary>Positive when the point lies left of the line from a to b. In doubles, so both sides of an edge agree.</summary>
    public static double Side(Vector2 a, Vector2 b, Vector2 point) =>
        (((double)b.X - a.X) * ((double)point.Y - a.Y)) - (((double)b.Y - a.Y) * ((double)point.X - a.X));

    public static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = b - a;
        return a + (along * Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1));
    }
}
