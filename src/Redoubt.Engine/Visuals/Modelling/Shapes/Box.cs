namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A bevelled box, whose top may be narrowed and shifted.</summary>
public sealed class Box : Extruded
{
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The top's width and length, as shares of the bottom's: [1, 0] is a roof and [0, 0] a pyramid.</summary>
    [Authored] public Vector2 Taper { get; init; } = Vector2.One;

    /// <summary>How far the top is shifted along x and z.</summary>
    [Authored] public Vector2 Lean { get; init; }

    private protected override (Vector3[] Bottom, Vector3[] Top) Outlines(Vector3 size)
    {
        var top = size.ToPlan() * Vector2.Max(Taper, new Vector2(0.02f));
        return (
            [.. Square.Select(corner => (corner * size.ToPlan()).FromPlan(-size.Y / 2))],
            [.. Square.Select(corner => ((corner * top) + Lean).FromPlan(size.Y / 2))]);
    }
}
