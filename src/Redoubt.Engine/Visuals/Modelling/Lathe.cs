namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>
/// Builds round shapes by turning a profile about the y axis. Profile points are (radius, height), bottom first.
/// </summary>
internal static class Lathe
{
    public static Surface Turn(IReadOnlyList<(Vector2 Point, Vector2 Normal)> profile, int sides)
    {
        var surface = new Surface();
        foreach (var (point, normal) in profile)
        {
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
                surface.Add(
                    new Vector3(point.X * sin, point.Y, point.X * cos), new Vector3(normal.X * sin, normal.Y, normal.X * cos));
            }
        }

        for (var row = 0; row < (profile.Count - 1) * sides; row += sides)
        {
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                surface.Quad(row + side, row + next, row + sides + next, row + sides + side);
            }
        }

        return surface;
    }

    /// <summary>A profile of straight runs between the points, each drawn in at both ends by the bevel.</summary>
    public static List<(Vector2 Point, Vector2 Normal)> Straight(ReadOnlySpan<Vector2> points, float bevel)
    {
        var profile = new List<(Vector2, Vector2)>();
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var length = Vector2.Distance(from, to);
            if (length > 0)
            {
                var along = (to - from) / length;
                var inset = along * Math.Min(bevel, length * 0.45f);
                var normal = new Vector2(along.Y, -along.X);
                profile.Add((from.X > 0 ? from + inset : from, normal));
                profile.Add((to.X > 0 ? to - inset : to, normal));
            }
        }

        return profile;
    }

    /// <summary>A profile along an ellipse, between two angles in degrees above the horizontal.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(Vector2 centre, Vector2 radii, float from, float to, int steps)
    {
        for (var step = 0; step <= steps; step++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180);
            var direction = new Vector2(cos, sin);
            yield return (centre + (direction * radii), Vector2.Normalize(direction / radii));
        }
    }
}
