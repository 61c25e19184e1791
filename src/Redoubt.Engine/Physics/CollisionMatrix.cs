namespace Redoubt.Engine.Physics;

/// <summary>
/// Which layers meet, in contacts and in triggers. Every pair does unless it is kept apart here. Queries ignore it.
/// </summary>
public sealed class CollisionMatrix : Asset
{
    /// <summary>Where a world looks for its matrix.</summary>
    public const string DefaultAddress = "config/collisions";

    private const int LayerCount = 32;

    private LayerMask[]? _metBy;

    [Authored] public List<Separation> Separations { get; init; } = [];

    /// <summary>The layers that a collider on this one can touch.</summary>
    public LayerMask MetBy(int layer) => (_metBy ??= [.. Enumerable.Range(0, LayerCount).Select(Compute)])[layer];

    private LayerMask Compute(int layer)
    {
        var apart = 0;
        foreach (var separation in Separations)
        {
            apart |= separation.Keep.Has(layer) ? separation.Others : 0;
            apart |= new LayerMask(separation.Others).Has(layer) ? separation.Keep.Bits : 0;
        }

        return new LayerMask(~apart);
    }

    /// <summary>Keeps some layers from others, both ways round.</summary>
    public sealed class Separation
    {
        [Authored(Required = true)] public LayerMask Keep { get; init; }

        [Authored] public LayerMask From { get; init; } = LayerMask.Everything;

        [Authored] public LayerMask Except { get; init; }

        internal int Others => From.Bits & ~Except.Bits;
    }
}
