namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A solid with flat faces and bevelled edges, between two outlines.</summary>
public abstract class Extruded : Solid
{
    /// <summary>
    /// How much is cut off each edge; a share of the shortest side unless told. 0 saves two thirds of the triangles.
    /// </summary>
    [Authored] public float? Bevel { get; init; }

    private protected abstract (Vector3[] Bottom, Vector3[] Top) Outlines(Vector3 size);

    private protected sealed override Surface Build(Vector3 size, bool coarse)
    {
        var shortest = Math.Min(size.X, Math.Min(size.Y, size.Z));
        var bevel = Math.Min(Bevel ?? DefaultBevel(shortest), shortest * 0.45f);
        var (bottom, top) = Outlines(coarse ? size - new Vector3(bevel * 0.7f) : size);
        return Extrusion.Between(bottom, top, coarse ? 0 : bevel);
    }

    /// <summary>No bevel where it would be thinner than a pixel.</summary>
    internal static float DefaultBevel(float shortestSide) => shortestSide < 0.2f ? 0 : Math.Min(shortestSide * 0.16f, 0.12f);
}
