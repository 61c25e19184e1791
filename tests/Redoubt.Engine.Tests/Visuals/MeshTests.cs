/*
 * Builds meshes from short YAML part lists and checks their geometry, colours and load errors
 * without drawing anything. `Build` wraps the parts in a mesh named `model` and loads it, and
 * `Triangles` turns its pieces into corner triples that the tests can measure. The colour and
 * skinning tests set up worlds of their own, since they need a second mesh or a skeleton.
 */
using Redoubt.Engine.Visuals;

namespace Redoubt.Engine.Tests.Visuals;

public sealed class MeshTests
{
    // Volume is signed, so a hole, a face wound the wrong way or a reflection turned inside out all show in it.
    [Theory]
    [InlineData("!Box { size: [1, 2, 3], bevel: 0 }", 6)]
    [InlineData("!Box { size: [1, 2, 3], bevel: 0.1 }", 5.885)]
    [InlineData("!Box { size: [1, 2, 3], bevel: 0, taper: [1, 0] }", 3.06)]
    [InlineData("!Wedge { size: [1, 2, 3], bevel: 0 }", 3)]
    [InlineData("!Prism { size: [1, 2, 3], bevel: 0, axis: X, points: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]] }", 4.5)]
    [InlineData("!Cylinder { size: [1, 2, 3], sides: 64, bevel: 0, axis: Z }", 4.712)]
    [InlineData("!Cylinder { size: [1, 2, 3], sides: 64, bevel: 0, hole: 0.5 }", 3.534)]
    [InlineData("!Cone { size: [1, 2, 3], sides: 64, axis: X }", 1.571)]
    [InlineData("!Sphere { size: [1, 2, 3], sides: 64 }", 3.142)]
    [InlineData("!Dome { size: [1, 2, 3], sides: 64, faceted: true }", 3.142)]
    [InlineData("!Capsule { size: [1, 2, 3], sides: 64 }", 3.927)]
    public void A_solid_fills_its_size_and_is_closed_also_when_mirrored(string part, double volume)
    {
        // The group holds the part and its mirror image, which is why twice the volume is expected
        // below. The offset keeps the solids away from the origin, where a missing face could add
        // nothing to the sum and go unnoticed.
        var single = Build(part);
        var pair = Build($"!Group {{ at: [7, 5, 3], mirror: X, parts: [ {part} ] }}");

        Assert.True(Vector3.Distance(single.Bounds.Size, new Vector3(1, 2, 3)) < 0.02f, $"{single.Bounds.Size}");
        // Each triangle forms a tetrahedron with the origin, and the signed volumes add up to that
        // of the solid only if it is closed and wound outwards. The L-shaped prism, for instance,
        // fills three quarters of its 1 by 2 by 3 box, so 4.5.
        Assert.Equal(2 * volume, Triangles(pair).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6), volume * 0.02);
    }

    [Fact]
    public void Only_tinted_parts_leave_their_colour_to_the_material_and_a_user_of_a_model_may_recolour_it()
    {
        using var test = new TestWorld(
            ("tree", """
                !Mesh
                palette: { leaf: "#00FF00", bark: "#FF0000" }
                parts: [ !Box { color: leaf }, !Box { color: bark 0.5 }, !Box {} ]
                """),
            ("winter", """!Mesh { palette: { leaf: "#0000FF" }, parts: [ !Model { mesh: tree, color: tint 0.25 } ] }"""));

        var vertices = test.World.Catalog.Load<Mesh>("winter").Pieces[0].Triangles.Vertices;

        // Leaf takes the blue of the new palette and bark keeps its red at half strength, both
        // with tint 0. The box without a colour takes the model's `tint 0.25` and has tint 1.
        // `Distinct` keeps the order of first appearance, so the list follows the order of the
        // parts.
        Assert.Equal(
            [new(0, 0, 1, 0), new(0.5f, 0, 0, 0), new(0.25f, 0.25f, 0.25f, 1)],
            vertices.Select(vertex => new Vector4(vertex.Color, vertex.Tint)).Distinct());
    }

    [Fact]
    public void A_scattered_field_keeps_its_clearings_and_is_cut_into_tiles()
    {
        // The ring from 5 to 40 is centred on `on`, while the clearing of radius 8 is round (-10,
        // 0, 0) in the mesh's own space.
        var field = Build("!Box { size: 0.1, on: [10, 0, 0], scatter: { count: 400, radius: 5..40, avoid: [[-10, 0, 8]] } }");

        // With 12 triangles to a box, all 400 copies are there: those that would fall into the
        // clearing are placed elsewhere and not dropped.
        Assert.Equal(400 * 12, Triangles(field).Count());
        Assert.All(Triangles(field), triangle =>
        {
            // Corners are measured, not centres, so the limits are 0.2 wider to allow for the size
            // of the boxes.
            Assert.InRange(Vector3.Distance(triangle[0], new Vector3(10, 0, 0)), 4.8f, 40.2f);
            Assert.True(Vector3.Distance(triangle[0], new Vector3(-10, 0, 0)) > 7.8f);
        });
        // The whole field is about 80 across, so pieces under 15 show that it was divided.
        Assert.All(field.Pieces.ToArray(), piece => Assert.True(piece.Bounds.Size.X < 15));
    }

    [Fact]
    public void A_later_patch_lies_above_every_copy_of_an_earlier_one()
    {
        var paint = Build("""!Patch { color: "#000000", repeat: 20 }, !Road { points: [[0, 0], [0, 5]] }""");

        // The tint tells the parts apart: the black patch has 0 and the road, which has no colour,
        // has 1. All 20 copies of the patch must lie above the ground and below the road.
        var heights = paint.Pieces[0].Triangles.Vertices.ToLookup(vertex => vertex.Tint, vertex => vertex.Position.Y);

        Assert.True(heights[0].Min() > 0 && heights[0].Max() < heights[1].Min());
    }

    [Fact]
    public void Copies_of_a_patch_that_overlap_never_share_a_height()
    {
        // The first and the last overlap, whatever number of others comes between them.
        for (var between = 0; between < 16; between++)
        {
            // These patches start at z 3, clear of the two at z 0, so the filter on Z below keeps
            // just the overlapping pair.
            var others = string.Concat(Enumerable.Range(1, between).Select(i => $"[0, 0, {i + 2}], "));
            var paint = Build($"!Patch {{ size: 0.5, places: [[0, 0, 0], {others}[0.1, 0, 0]] }}");

            var corners = Triangles(paint).Select(triangle => triangle[0]).Where(corner => corner.Z < 1);
            Assert.Equal(2, corners.Select(corner => corner.Y).Distinct().Count());
        }
    }

    /// <summary>
    /// The points of the prism lie on one line and enclose nothing. The last case refers to itself
    /// because `Build` gives its mesh the name `model`.
    /// </summary>
    [Theory]
    [InlineData("!Group { parts: [ !Box { color: steel } ] }", "'steel' is neither a colour nor in the palette")]
    [InlineData("!Box { size: [1, 0, 1] }", "size must be above 0")]
    [InlineData("!Prism { points: [[0, 0], [1, 1], [2, 2]] }", "needs an area")]
    [InlineData("!Model { mesh: model }", "contains itself")]
    public void A_broken_model_is_refused_when_it_loads(string part, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Build(part)).Message);

    [Fact]
    public void A_skinned_piece_follows_its_bone_out_of_the_skeleton_and_hides_with_it()
    {
        using var test = new TestWorld(("tank", """
            components: [ !SkinnedRenderer [ !Box { bone: Turret } ] ]
            children: { Hull: { children: { Turret: {} } } }
            """));
        var skin = test.Instantiate("tank").GetComponent<SkinnedRenderer>()!;
        // The turret is looked up before it is detached, as it could no longer be found under the
        // skin afterwards.
        var (turret, piece) = (skin.Transform.Find("Turret")!, skin.Mesh!.Pieces[0]);

        turret.SetParent(null);
        // The piece keeps the bone it was bound to, although the turret has left the hierarchy in
        // which its name was found.
        Assert.Same(turret, skin.AnchorOf(piece));

        turret.SceneObject.SetActive(false);
        Assert.Null(skin.AnchorOf(piece));
    }

    /// <summary>
    /// The world is disposed before the mesh is returned, so callers can rely only on the data that
    /// the mesh itself holds.
    /// </summary>
    private static Mesh Build(string parts)
    {
        using var test = new TestWorld(("model", $"!Mesh {{ parts: [ {parts} ] }}"));
        return test.World.Catalog.Load<Mesh>("model");
    }

    /// <summary>
    /// Indices count within their own piece, so they are resolved and cut into threes piece by
    /// piece.
    /// </summary>
    private static IEnumerable<Vector3[]> Triangles(Mesh mesh) => mesh.Pieces.ToArray()
        .SelectMany(piece => piece.Triangles.Indices.Select(index => piece.Triangles.Vertices[index].Position).Chunk(3));
}
