using System.CommandLine;
using System.Text.Json.Nodes;
using Redoubt.Desktop.Drawing;
using Redoubt.Playtest.Missions;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>Loads each level for the first time, up to its first picture, and draws it zoomed right out from all round.</summary>
internal sealed class MissionsBenchmark() : Benchmark("missions", "Measures how long each level takes to load and to draw")
{
    private const int Headings = 12;
    private const float WidestZoom = 20;

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        using var tour = new MissionTour(report);
        photographer.Draw(tour.World);
        List<(int Level, double Load, double Draw)> rows = [];
        foreach (var level in tour.Levels)
        {
            var load = Milliseconds(() => tour.Open(level)) + Milliseconds(() => photographer.Draw(tour.World));
            var draws = Enumerable.Range(0, Headings).Select(turn =>
            {
                tour.Look(360f * turn / Headings, WidestZoom);
                return Milliseconds(() => photographer.Draw(tour.World));
            });
            rows.Add((level, Math.Round(load), Percentile([.. draws], 0.5)));
        }

        report["loadMs"] = Summary(rows.ConvertAll(row => (row.Level, row.Load)));
        report["drawMs"] = Summary(rows.ConvertAll(row => (row.Level, row.Draw)));
    }

    private static JsonObject Summary(List<(int Level, double Milliseconds)> rows) => new()
    {
        ["median"] = Percentile(rows.ConvertAll(row => row.Milliseconds), 0.5),
        ["worst"] = rows.Max(row => row.Milliseconds),
        ["worstLevel"] = rows.MaxBy(row => row.Milliseconds).Level,
    };
}
