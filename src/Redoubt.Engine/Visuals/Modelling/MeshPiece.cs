namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Triangles that are drawn, and culled, as one. The shadow is cast by a coarser set.</summary>
public sealed class MeshPiece(string? bone, int slot, TriangleList triangles, TriangleList shadow)
{
    /// <summary>The name of the object that a skinned renderer draws the piece at.</summary>
    public string? Bone => bone;

    /// <summary>Which of the renderer's materials it takes.</summary>
    public int Slot => slot;

    public TriangleList Triangles => triangles;

    public TriangleList Shadow => shadow;

    public Bounds Bounds { get; } = triangles.Vertices.Concat(shadow.Vertices)
        .Select(vertex => new Bounds(vertex.Position, vertex.Position))
        .Aggregate((a, b) => a.Including(b));
}
