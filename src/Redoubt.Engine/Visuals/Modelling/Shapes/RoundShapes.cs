namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A cone with its point at the top.</summary>
public sealed class Cone : Turned
{
    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse) =>
        Lathe.Straight([new(0, -half.Y), new(half.X, -half.Y), new(0, half.Y)], bevel: 0);
}

/// <summary>A ball or an egg.</summary>
public sealed class Sphere : Turned
{
    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse) =>
        Lathe.Arc(default, half, -90, 90, Math.Max(3, sides / 2));
}

/// <summary>The top half of a ball, closed underneath.</summary>
public sealed class Dome : Turned
{
    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse) =>
        Lathe.Straight([new(0, -half.Y), new(half.X, -half.Y)], bevel: 0)
            .Concat(Lathe.Arc(new Vector2(0, -half.Y), half with { Y = 2 * half.Y }, 0, 90, (sides + 3) / 4));
}

/// <summary>A cylinder with round ends.</summary>
public sealed class Capsule : Turned
{
    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse)
    {
        var cap = half with { Y = Math.Min(half.X, half.Y) };
        var centre = new Vector2(0, half.Y - cap.Y);
        var steps = Math.Max(2, sides / 4);
        return Lathe.Arc(-centre, cap, -90, 0, steps).Concat(Lathe.Arc(centre, cap, 0, 90, steps));
    }
}

/// <summary>A ring with a round cross-section: a tyre, a crater's rim.</summary>
public sealed class Torus : Turned
{
    /// <summary>The width of the ring's band; its height, unless told.</summary>
    [Authored] public float? Band { get; init; }

    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse)
    {
        var tube = half with { X = Math.Min(Band / 2 ?? half.Y, half.X / 2) };
        return Lathe.Arc(new Vector2(half.X - tube.X, 0), tube, -90, 270, coarse ? 4 : 6);
    }
}
