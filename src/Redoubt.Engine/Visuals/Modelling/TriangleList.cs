namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Vertices, and three indices per triangle, clockwise when seen from outside.</summary>
public sealed record TriangleList(MeshVertex[] Vertices, int[] Indices)
{
    /// <summary>Whether the half line from a point along a direction passes through a triangle, from either side.</summary>
    public bool IsCrossedBy(Vector3 origin, Vector3 direction)
    {
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var corner = Vertices[Indices[i]].Position;
            var (side, otherSide) = (Vertices[Indices[i + 1]].Position - corner, Vertices[Indices[i + 2]].Position - corner);
            var normalToSight = Vector3.Cross(direction, otherSide);
            var determinant = Vector3.Dot(side, normalToSight);
            if (MathF.Abs(determinant) < 1e-12f)
            {
                continue;
            }

            var fromCorner = origin - corner;
            var u = Vector3.Dot(fromCorner, normalToSight) / determinant;
            var across = Vector3.Cross(fromCorner, side);
            var v = Vector3.Dot(direction, across) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(otherSide, across) / determinant > 0)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>A corner of a mesh. Its tint, from 0 to 1, is how far the material's colour multiplies its own.</summary>
public readonly record struct MeshVertex(Vector3 Position, float Glow, Vector3 Normal, float Gloss, Vector3 Color, float Tint);
