namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A lumpy, faceted ball: a stone, a bush, the crown of a tree.</summary>
public sealed class Rock : Solid
{
    public Rock() => Faceted = true;

    /// <summary>How deep the dents go, as a share of the radius.</summary>
    [Authored] public float Rough { get; init; } = 0.25f;

    [Authored] public int Seed { get; init; }

    private protected override Surface Build(Vector3 size, bool coarse)
    {
        var sides = size.X < 0.6f ? 5 : 7;
        var surface = Lathe.Turn([.. Lathe.Arc(default, Vector2.One, -90, 90, size.X < 0.6f ? 3 : 4)], sides);
        var random = new RandomSource(Seed);
        for (var i = sides; i < surface.Corners.Count - sides; i++)
        {
            // Each ring is twisted against the last, which turns the quads into the triangles of a cut stone.
            var corner = surface.Corners[i];
            var twist = Rotations.Euler(0, ((i / sides * -0.5f) + random.Range(-Rough, Rough)) * 360 / sides, 0);
            var position = corner.Position.Rotated(twist) * (1.1f - random.Range(0, Rough));
            surface.Corners[i] = (position, Vector3.Normalize(position), 0);
        }

        return surface.Transformed(Matrix4x4.CreateScale(size / 2));
    }
}
