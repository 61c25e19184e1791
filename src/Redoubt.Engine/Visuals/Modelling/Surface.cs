namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>The uncoloured triangles of one shape, in the shape's own space.</summary>
internal sealed class Surface
{
    /// <summary>The corners. A corner's blend is how much of the part's second colour it takes.</summary>
    public List<(Vector3 Position, Vector3 Normal, float Blend)> Corners { get; } = [];

    /// <summary>Three corners per triangle, clockwise when seen from outside.</summary>
    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal, float blend = 0)
    {
        Corners.Add((position, normal, blend));
        return Corners.Count - 1;
    }

    /// <summary>Adds a triangle that faces the way of its corners' normals, unless it has no area.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Facing(a, b, c);
        if (facing.LengthSquared() > 1e-14f)
        {
            var outward = Corners[a].Normal + Corners[b].Normal + Corners[c].Normal;
            Indices.AddRange(Vector3.Dot(facing, outward) >= 0 ? [a, b, c] : [a, c, b]);
        }
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Fills a flat outline, which may be concave, by clipping one ear after another.</summary>
    public void Polygon(IEnumerable<int> outline)
    {
        var ring = outline.ToList();
        var normal = AreaNormal([.. ring.Select(corner => Corners[corner].Position)]);
        while (ring.Count >= 3)
        {
            var ear = Enumerable.Range(0, ring.Count).FirstOrDefault(IsEar);
            Triangle(Around(ear, -1), ring[ear], Around(ear, 1));
            ring.RemoveAt(ear);
        }

        int Around(int index, int step) => ring[(index + step + ring.Count) % ring.Count];

        float Turn(int a, int b, int c) => Vector3.Dot(Facing(a, b, c), normal);

        bool IsEar(int index)
        {
            var (a, b, c) = (Around(index, -1), ring[index], Around(index, 1));
            return Turn(a, b, c) > 0
                && !ring.Except([a, b, c]).Any(p => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
        }
    }

    /// <summary>The same triangles, each lit as a flat facet.</summary>
    public Surface Faceted()
    {
        var result = new Surface();
        var shared = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var normal = Vector3.Normalize(Facing(Indices[i], Indices[i + 1], Indices[i + 2]));
            for (var k = 0; k < 3; k++)
            {
                var (position, _, blend) = Corners[Indices[i + k]];
                var key = (position, Vector3.Round(normal * 64));
                if (!shared.TryGetValue(key, out var corner))
                {
                    shared[key] = corner = result.Add(position, normal, blend);
                }

                result.Indices.Add(corner);
            }
        }

        return result;
    }

    /// <summary>Stretches and turns the surface. The matrix must not mirror it.</summary>
    public Surface Transformed(Matrix4x4 matrix)
    {
        var normals = NormalMatrix(matrix);
        for (var i = 0; i < Corners.Count; i++)
        {
            var (position, normal, blend) = Corners[i];
            Corners[i] =
                (Vector3.Transform(position, matrix), Vector3.Normalize(Vector3.TransformNormal(normal, normals)), blend);
        }

        return this;
    }

    public static Matrix4x4 NormalMatrix(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;

    /// <summary>The normal of a flat outline, as long as twice its area.</summary>
    public static Vector3 AreaNormal(IReadOnlyList<Vector3> outline)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < outline.Count; i++)
        {
            sum += Vector3.Cross(outline[i], outline[(i + 1) % outline.Count]);
        }

        return sum;
    }

    private Vector3 Facing(int a, int b, int c) =>
        Vector3.Cross(Corners[b].Position - Corners[a].Position, Corners[c].Position - Corners[a].Position);
}
