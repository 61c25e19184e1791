namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A flat disc, ring or irregular blot.</summary>
public sealed class Patch : FlatShape
{
    /// <summary>The extent along x and z.</summary>
    [Authored(Shorthand = true)] public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>How far the outline wanders, as a share of the radius: 0 is a clean ellipse.</summary>
    [Authored] public float Rough { get; init; } = 0.25f;

    /// <summary>The width of the opening, as a share of the whole.</summary>
    [Authored] public float Hole { get; init; }

    /// <summary>The share of the radius over which the colour fades to the shade.</summary>
    [Authored] public float Rim { get; init; } = 0.35f;

    [Authored] public int? Sides { get; init; }

    [Authored] public int Seed { get; init; }

    private protected override Surface Build()
    {
        var sides = Sides ?? Math.Clamp((int)(8 * MathF.Sqrt(Math.Max(Size.X, Size.Y))), 6, 48);
        float[] radii = Shade is null ? [Hole, 1] : [Hole, Math.Max(Hole, 1 - Rim), 1];
        var surface = Lathe.Turn([.. radii.Select(radius => (new Vector2(radius, 0), Vector2.UnitY))], sides);
        for (var i = 0; i < surface.Corners.Count; i++)
        {
            var point = surface.Corners[i].Position.ToPlan();
            var wander = 1 + (Rough * ((2 * Noise.At(point.Normalized() * 1.6f, Seed)) - 1));
            surface.Corners[i] = ((point * wander * Size / 2).FromPlan(), Vectors.Up, i >= surface.Corners.Count - sides ? 1 : 0);
        }

        return surface;
    }
}
