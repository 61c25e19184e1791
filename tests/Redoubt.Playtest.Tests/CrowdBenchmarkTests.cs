namespace Redoubt.Playtest.Tests;

public sealed class CrowdBenchmarkTests
{
    [Fact]
    public void The_crowd_benchmark_reports_how_close_two_agents_came_and_none_stood_inside_another()
    {
        var closest = new PlaytestRun("bench crowd --sizes 200 --settle 300 --frames 900 --cold").Figures["closest"]!["200"];

        Assert.InRange((double)closest!, 0.8, 1);
    }
}
