namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Gathers the triangles of a mesh's parts and sorts them into pieces.</summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// The side of a tile, in world units. A mesh wider than three tiles is cut into tiles, so that what is out of view is
    /// not drawn.
    /// </summary>
    private const float TileSize = 14;

    /// <summary>
    /// The height between one flat part and the next; those of its copies that overlap take the steps in between.
    /// </summary>
    private const float LayerHeight = 0.002f;
    private const int StepsPerLayer = 7;

    private readonly OrderedDictionary<(string? Bone, int Slot), (List<Triangle> Seen, List<Triangle> Shadow)> _groups = [];
    private readonly OrderedDictionary<MeshPart, List<(Vector3 Centre, float Radius, int Step)>> _flatCopies = [];

    public static MeshPiece[] Build(Mesh mesh)
    {
        var builder = new MeshBuilder();
        foreach (var part in mesh.Parts)
        {
            part.AddTo(builder, new PartStyle { Palette = mesh.Palette }, new Placement(Matrix4x4.Identity));
        }

        return [.. builder._groups.SelectMany(
            group => Cut(group.Key.Bone, group.Key.Slot, group.Value.Seen, group.Value.Shadow))];
    }

    public void Add(Surface surface, PartStyle style, Placement placement, float gloss)
    {
        var normals = Surface.NormalMatrix(placement.Matrix);
        Append(GroupOf(style).Seen, surface, placement, surface.Corners.ConvertAll(corner =>
        {
            var color = Vector4.Lerp(style.Color, style.Shade ?? style.Color, corner.Blend);
            var position = Vector3.Transform(corner.Position, placement.Matrix);
            var normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, normals));
            return new MeshVertex(position, style.Glow, normal, gloss, color.AsVector3() * placement.Tone, color.W);
        }));
    }

    public void AddShadow(Surface surface, PartStyle style, Placement placement) =>
        Append(GroupOf(style).Shadow, surface, placement, surface.Corners.ConvertAll(corner =>
            new MeshVertex { Position = Vector3.Transform(corner.Position, placement.Matrix) }));

    /// <summary>How far to raise the next copy of a flat part, which lies within the given circle.</summary>
    public float NextLift(MeshPart part, Vector3 centre, float radius)
    {
        _flatCopies.TryAdd(part, []);
        var copies = _flatCopies[part];
        var taken = copies.Where(copy => Vector3.Distance(copy.Centre, centre) < copy.Radius + radius).Select(copy => copy.Step);
        var step = Enumerable.Range(0, StepsPerLayer).Except(taken).FirstOrDefault(copies.Count % StepsPerLayer);
        copies.Add((centre, radius, step));
        return LayerHeight * (_flatCopies.IndexOf(part) + 1 + ((float)step / StepsPerLayer));
    }

    private static void Append(List<Triangle> triangles, Surface surface, Placement placement, List<MeshVertex> vertices)
    {
        var (second, third) = placement.Matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var indices = surface.Indices;
        for (var i = 0; i < indices.Count; i += 3)
        {
            triangles.Add(new Triangle(vertices[indices[i]], vertices[indices[i + second]], vertices[indices[i + third]]));
        }
    }

    private static IEnumerable<MeshPiece> Cut(string? bone, int slot, List<Triangle> seen, List<Triangle> shadow)
    {
        var isWide = seen.Exists(triangle => triangle.A.Position.Flat().Length() > TileSize * 1.5f);

        // Of the paint on a field the top layer goes first, so that the layers it hides are never shaded.
        var seenTiles = (isWide ? [.. seen.OrderByDescending(triangle => Math.Min(triangle.Top, 0.1f))] : seen).ToLookup(TileOf);
        var shadowTiles = shadow.ToLookup(TileOf);
        return seenTiles.Concat(shadowTiles).Select(tile => tile.Key).Distinct()
            .Select(tile => new MeshPiece(bone, slot, Weld(seenTiles[tile]), Weld(shadowTiles[tile])));

        Vector2 TileOf(Triangle triangle) => isWide ? Vector2.Round(triangle.A.Position.ToPlan() / TileSize) : default;
    }

    private static TriangleList Weld(IEnumerable<Triangle> triangles)
    {
        var vertices = new OrderedDictionary<MeshVertex, int>();
        var indices = new List<int>();
        foreach (var (a, b, c) in triangles)
        {
            indices.AddRange([IndexOf(a), IndexOf(b), IndexOf(c)]);
        }

        return new TriangleList([.. vertices.Keys], [.. indices]);

        int IndexOf(MeshVertex vertex)
        {
            vertices.TryAdd(vertex, 0, out var index);
            return index;
        }
    }

    private (List<Triangle> Seen, List<Triangle> Shadow) GroupOf(PartStyle style)
    {
        _groups.TryAdd((style.Bone, style.Slot), ([], []));
        return _groups[(style.Bone, style.Slot)];
    }

    private sealed record Triangle(MeshVertex A, MeshVertex B, MeshVertex C)
    {
        public float Top => Math.Max(A.Position.Y, Math.Max(B.Position.Y, C.Position.Y));
    }
}
