namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A bevelled cylinder, which may narrow toward its top or be hollow.</summary>
public sealed class Cylinder : Turned
{
    /// <summary>The width of the top, as a share of the bottom's.</summary>
    [Authored] public float Taper { get; init; } = 1;

    /// <summary>The width of the bore, as a share of the whole.</summary>
    [Authored] public float Hole { get; init; }

    [Authored] public float? Bevel { get; init; }

    private protected override IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse)
    {
        var bevel = Bevel ?? Extruded.DefaultBevel(1.2f * Math.Min(half.X, half.Y));
        half -= new Vector2(coarse ? Math.Min(bevel, Math.Min(half.X, half.Y)) * 0.35f : 0);
        var (bottom, top) = (half.X, half.X * Taper);
        var start = new Vector2(bottom * Hole, -half.Y);
        Vector2[] points = [start, new(bottom, -half.Y), new(top, half.Y), new(top * Hole, half.Y), start];
        return Lathe.Straight(points.AsSpan(0, Hole > 0 ? 5 : 4), coarse ? 0 : bevel);
    }
}
