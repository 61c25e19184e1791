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
        var other = test.Instantiate("crate").GetComponent<MeshRenderer>()!;
        var (red, green, blue) = (crate.MaterialOf(0), crate.MaterialOf(1), new Material());

        crate.Material = blue;
        var before = GC.GetAllocatedBytesForCurrentThread();
        crate.Material = blue;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([blue, green], crate.Materials);
        Assert.Equal([red, green], other.Materials);
    }
}
