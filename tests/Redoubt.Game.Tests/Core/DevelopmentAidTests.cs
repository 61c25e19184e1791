/*
 * Checks two development helpers: the frame rate display, stepped with frames of known length, and
 * the rule that turns a number of terrain cells into a heightmap resolution.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Development;

namespace Redoubt.Game.Tests.Core;

public class DevelopmentAidTests
{
    [Theory]
    [InlineData("FPS", "FPS best: 50 current: 25 worse: 10")]
    [InlineData("MS", "MS best: 20 current: 40 worse: 100")]
    public void The_frame_counter_sums_up_each_sample_on_its_own(string mode, string expected)
    {
        using var test = new TestWorld(("counter", $$"""
            components: [ !Label {}, !FrameRateCouter { display: ., displayMode: {{mode}}, sampleDuration: 0.155 } ]
            """));
        var label = test.Instantiate("counter").GetComponent<Label>()!;

        // Sixteen frames of 0.01 seconds pass 0.155 and close a first sample. The next four last
        // 0.16 seconds together, which gives 4 / 0.16 = 25 frames per second, with 50 as best and
        // 10 as worst.
        test.Step(16, 0.01f);
        test.Step(3, 0.02f);
        test.Step(1, 0.1f);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// The cells are held between 32 and 4096 before one is added.
    /// </summary>
    [Theory]
    [InlineData(512, 513)]
    [InlineData(0, 33)]
    [InlineData(5000, 4097)]
    public void A_heightmap_has_one_sample_more_than_cells_within_its_limits(int cells, int samples) =>
        Assert.Equal(samples, new ChunkData(Vector3.One, cells, 0, 0, 0, 0, "").HeigthmapResolution);
}
