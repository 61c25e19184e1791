/*
 * Finds the mission with the most triangles, then measures a battle in it. Survey opens and draws
 * each mission in a playthrough of its own, which is disposed before the battle's begins, while
 * the photographer serves both. In the battle, the frame callback draws, closes the interval begun
 * after the previous callback, and keeps the highest triangle count. The callback is attached only
 * after the battle has been entered and drawn once.
 */
using System.CommandLine;
using System.Diagnostics;
using Redoubt.Desktop.Drawing;
using Redoubt.Playtest.Missions;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Loads each mission for the first time, up to its first picture, and counts its triangles zoomed right out from all round.
/// Then the bot fights the heaviest one at that zoom, and every frame is stepped and drawn at 540x960.
/// </summary>
internal sealed class MissionsBenchmark : Benchmark
{
    /// <summary>
    /// The views are a quarter turn apart: 0, 90, 180 and 270 degrees.
    /// </summary>
    private const int Headings = 4;
    private const float WidestZoom = 20;
    private const int CardLevel = 6;

    private readonly Option<string?> _out;

    public MissionsBenchmark()
        : base("missions", "Loads every mission, and draws a battle in the heaviest") =>
        _out = Option<string?>("--out", "A PNG file to write the battle's heaviest frame to");

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        var survey = Survey(report, photographer);
        // Among equals the first one wins, so a tie goes to the lower mission number.
        var heaviest = survey.MaxBy(row => row.Triangles);
        report["loadMs"] = Summary(survey.ConvertAll(row => row.Load));
        report["heaviestMission"] = heaviest.Mission;
        report["triangles"] = heaviest.Triangles;

        using var game = new Playthrough(report, seed: 1) { FrameSeconds = 1 / 30f };
        game.GrantCards(CardLevel);
        game.SkipToMission(heaviest.Mission);
        var bot = new Bot(game);
        bot.EnterBattle();
        game.Look(heading: 0, WidestZoom);
        photographer.Draw(game.World);

        var (frames, watch, most) = (new List<double>(), Stopwatch.StartNew(), 0L);
        game.OnFrame += () =>
        {
            photographer.Draw(game.World);
            // Taken right after the draw, so the time spans the step, the bot's work and the
            // drawing.
            frames.Add(watch.Elapsed.TotalMilliseconds);
            // Each new record overwrites the file, so the last one written is the heaviest. Counts
            // of 900, 1200, 1100 and 1200 write it twice, as an equal count is no record.
            if (photographer.Gpu.Triangles > most && arguments.GetValue(_out) is { } path)
            {
                photographer.Take(game.World).Save(path);
            }

            // Raised only after the test above, which could otherwise never find a frame that
            // beats it.
            most = Math.Max(most, photographer.Gpu.Triangles);
            // Restarted last, so that saving a picture is not charged to the next frame.
            watch.Restart();
        };
        bot.Fight(new Planner(new RandomSource(1)).Plan(bot.Field));
        report["battleFrameMs"] = Summary(frames);
        report["battleTriangles"] = most;
    }

    private static List<(int Mission, double Load, long Triangles)> Survey(Report report, Photographer photographer)
    {
        using var game = new Playthrough(report, seed: 1);
        // Opened and drawn untimed, so that costs paid once per process do not count against the
        // first mission measured.
        game.OpenMission(1);
        photographer.Draw(game.World);
        // The parts of each row are worked out from left to right, so the triangles counted are
        // those of the mission that Load has just opened. The list is filled before the method
        // returns, while the playthrough is still alive.
        return [.. Enumerable.Range(1, game.MissionCount()).Select(mission => (mission, Load(mission), MostTriangles()))];

        double Load(int mission) =>
            Milliseconds(() => game.OpenMission(mission)) + Milliseconds(() => photographer.Draw(game.World));

        long MostTriangles() => Enumerable.Range(0, Headings).Max(turn =>
        {
            game.Look(360f * turn / Headings, WidestZoom);
            photographer.Draw(game.World);
            return photographer.Gpu.Triangles;
        });
    }
}
