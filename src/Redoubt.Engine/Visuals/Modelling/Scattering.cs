namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>
/// Copies of a part strewn over the level around it, each turned at random. The same values strew the same way.
/// </summary>
public sealed class Scattering
{
    private const int TriesPerCopy = 30;

    [Authored(Required = true)] public int Count { get; init; }

    /// <summary>The ring that copies fall in. One number gives a circle: write 0..5 for a disc.</summary>
    [Authored] public Interval Radius { get; init; } = new(0, 1);

    /// <summary>The width and length of a rectangle to use in place of the ring.</summary>
    [Authored] public Vector2? Area { get; init; }

    /// <summary>Circles that stay clear, as [x, z, radius].</summary>
    [Authored] public Vector3[] Avoid { get; init; } = [];

    /// <summary>The least distance between two copies. Those that find no room are left out.</summary>
    [Authored] public float Spacing { get; init; }

    [Authored] public Interval Scale { get; init; } = new(0.8f, 1.2f);

    /// <summary>Each copy's brightness.</summary>
    [Authored] public Interval Tone { get; init; } = new(0.94f, 1.06f);

    /// <summary>The most degrees that a copy leans.</summary>
    [Authored] public float Tilt { get; init; }

    [Authored] public int Seed { get; init; }

    internal IEnumerable<Placement> Placements(Vector3 centre)
    {
        // The count and the reach go into the seed, so that two lines which state none do not share their spots.
        var random = new RandomSource((Seed * 7919L) + (Count * 104729L) + (long)((Area?.X ?? Radius.Max) * 1000));
        var spots = new List<Vector2>();
        for (var tries = 0; tries < Count * TriesPerCopy && spots.Count < Count; tries++)
        {
            var spot = centre.ToPlan() + PickOffset(random);
            if (Avoid.Any(circle => Vector2.Distance(spot, circle.AsVector2()) < circle.Z)
                || (Spacing > 0 && spots.Exists(other => Vector2.Distance(spot, other) < Spacing)))
            {
                continue;
            }

            spots.Add(spot);
            var rotation = Rotations.Euler(random.Range(-Tilt, Tilt), random.Range(0f, 360f), 0);
            yield return new Placement(
                Matrix4x4.CreateTranslation(-centre.Flat()) * Matrix4x4.CreateScale(Scale.Pick(random))
                    * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(spot.FromPlan()),
                Tone.Pick(random));
        }
    }

    private Vector2 PickOffset(RandomSource random) => Area is { } area
        ? new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * area
        : random.InsideUnitCircle().Normalized() * MathF.Sqrt(random.Range(Radius.Min * Radius.Min, Radius.Max * Radius.Max));
}
