/*
 * Checks two promises of the mesh renderer: replacing its first material touches nothing else, and
 * a ray is blocked only by the mesh as it stands in the world. Each test instantiates small YAML
 * objects and asks the renderer directly, without drawing.
 */
using Redoubt.Engine.Visuals;

namespace Redoubt.Engine.Tests.Visuals;

public sealed class RendererTests
{
    [Fact]
    public void A_new_first_material_keeps_the_other_slots_and_the_template_s_and_the_same_one_again_allocates_nothing()
    {
        using var test = new TestWorld(("crate", """
            components: [ !MeshRenderer { materials: [ { color: "#FF0000" }, { color: "#00FF00" } ] } ]
            """));
        var crate = test.Instantiate("crate").GetComponent<MeshRenderer>()!;
        // A second instance of the same template shows whether a change to the first one leaks
        // into what they share.
        var other = test.Instantiate("crate").GetComponent<MeshRenderer>()!;
        var (red, green, blue) = (crate.MaterialOf(0), crate.MaterialOf(1), new Material());

        crate.Material = blue;
        // The count starts after the first assignment, which may allocate. Only setting the same
        // material again has to be free, and the lists are compared after the measurement so that
        // they don't add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        crate.Material = blue;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([blue, green], crate.Materials);
        Assert.Equal([red, green], other.Materials);
    }

    /// <summary>
    /// The rays all run towards negative z. The one at x 0.9 hits only if both the scale and the
    /// turn are applied, as the box is just 0.25 to either side in x before them. The ray from z -4
    /// has the wall at its back, and the one at 2.3 passes above the top at 2.
    /// </summary>
    [Theory]
    [InlineData("from behind its middle", 0, 1, 4, true)]
    [InlineData("from behind its end", 0.9f, 1.8f, 4, true)]
    [InlineData("from beside it", 1.3f, 1, 4, false)]
    [InlineData("from in front of it", 0, 1, -4, false)]
    [InlineData("from over it", 0, 2.3f, 4, false)]
    public void A_mesh_blocks_only_the_sight_lines_that_pass_through_what_it_draws(
        string from, float x, float y, float z, bool blocks)
    {
        // Stretched to twice its length and turned a quarter round, the wall runs from x = -1 to 1, and is 2 high.
        using var test = new TestWorld(("wall", """
            rotation: [0, 90, 0]
            scale: [1, 1, 2]
            components: [ !MeshRenderer { mesh: [ !Box { size: [0.5, 2, 1], on: [0, 0, 0] } ] } ]
            """));
        var wall = test.Instantiate("wall").GetComponent<MeshRenderer>()!;

        Assert.True(blocks == wall.Blocks(new Ray(new Vector3(x, y, z), new Vector3(0, 0, -1))), from);
    }
}

