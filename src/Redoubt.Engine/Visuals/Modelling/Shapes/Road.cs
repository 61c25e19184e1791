namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A flat band that curves along a row of points: a road, a rut, a stream, a painted line.</summary>
public sealed class Road : FlatShape, IValidated
{
    private const int Roundings = 3;

    /// <summary>The way as (x, z) points. Its corners are rounded off.</summary>
    [Authored(Required = true)] public Vector2[] Points { get; init; } = [];

    [Authored] public float Width { get; init; } = 3;

    /// <summary>How far the band lies to the right of the way, so that ruts can share the points of their road.</summary>
    [Authored] public float Offset { get; init; }

    /// <summary>How far the edges wander, as a share of the half width.</summary>
    [Authored] public float Rough { get; init; } = 0.15f;

    /// <summary>The share of the half width over which the colour fades to the shade.</summary>
    [Authored] public float Rim { get; init; } = 0.35f;

    public string? FindProblem() => Points.Length < 2 ? "a road needs at least two points" : null;

    private protected override Surface Build()
    {
        var way = Points;
        for (var i = 0; i < Roundings && (way.Length > 2 || Rough > 0); i++)
        {
            var cuts = way.Zip(way.Skip(1), (from, to) => new[] { Vector2.Lerp(from, to, 0.25f), Vector2.Lerp(from, to, 0.75f) });
            way = [way[0], .. cuts.SelectMany(pair => pair), way[^1]];
        }

        var surface = new Surface();
        float[] lanes = Shade is null ? [-1, 1] : [-1, Rim - 1, 1 - Rim, 1];
        for (var i = 0; i < way.Length; i++)
        {
            var along = (way[Math.Min(i + 1, way.Length - 1)] - way[Math.Max(i - 1, 0)]).Normalized();
            var right = new Vector2(along.Y, -along.X);
            for (var lane = 0; lane < lanes.Length; lane++)
            {
                var wander = 1 + (Rough * ((2 * Noise.At(way[i] * 0.4f, Math.Sign(lanes[lane]))) - 1));
                var point = way[i] + (right * (Offset + (lanes[lane] * wander * Width / 2)));
                var corner = surface.Add(point.FromPlan(), Vectors.Up, Math.Abs(lanes[lane]) == 1 ? 1 : 0);
                if (i > 0 && lane > 0)
                {
                    surface.Quad(corner, corner - 1, corner - 1 - lanes.Length, corner - lanes.Length);
                }
            }
        }

        return surface;
    }
}
