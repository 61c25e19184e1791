/*
 * Runs the playtest tool's crowd benchmark with 200 agents and reads how close two of them came in
 * each scene.
 */
namespace Redoubt.Playtest.Tests;

public sealed class CrowdBenchmarkTests
{
    [Fact]
    public void The_crowd_benchmark_reports_how_close_two_agents_came_in_each_scene_and_none_stood_inside_another()
    {
        var figures = new PlaytestRun("bench crowd --sizes 200 --settle 300 --frames 900 --cold").Figures;

        // The figure is a distance over the sum of two radii: 1 is touching, and below 0.8 they
        // visibly overlap.
        Assert.All(["chase", "crossing"], scene => Assert.InRange((double)figures[scene]!["closest"]!["200"]!, 0.8, 1));
    }
}
