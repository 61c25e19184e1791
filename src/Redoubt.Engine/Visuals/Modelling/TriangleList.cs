namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Vertices, and three indices per triangle, clockwise when seen from outside.</summary>
public sealed record TriangleList(MeshVertex[] Vertices, int[] Indices);

/// <summary>A corner of a mesh. Its tint, from 0 to 1, is how far the material's colour multiplies its own.</summary>
public readonly record struct MeshVertex(Vector3 Position, float Glow, Vector3 Normal, float Gloss, Vector3 Color, float Tint);
