/*
 * Plays all missions in order, several rounds in one playthrough, and reports how long the swaps
 * took and how much memory each round left. Every swap is timed up to its first picture, then the
 * bot fights the mission and goes back to the menu. Meanwhile a callback on each frame lets the
 * collector follow the world, times the calls that collected, and draws now and then. Each round
 * ends on mission 1, so that the weighings compare like with like.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Redoubt.Desktop;
using Redoubt.Desktop.Drawing;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Goes round and round the missions in one world, and has the bot fight each. The first round fills the caches, so a leak
/// shows as memory that still grows from the second round to the last.
/// </summary>
internal sealed class LoadsBenchmark : Benchmark
{
    private const int CardLevel = 6;
    /// <summary>
    /// With frames of 1/30 s, one picture is drawn for every second of frame time.
    /// </summary>
    private const int FramesPerPicture = 30;

    private readonly Option<int> _rounds;

    public LoadsBenchmark()
        : base("loads", "Times level swaps, and weighs the memory after each round of all missions") =>
        _rounds = Option("--rounds", "How often to go through the missions", 4);

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        using var game = new Playthrough(report, seed: 1) { FrameSeconds = 1 / 30f };
        // The fixed seeds give each run the same start. The planner is kept for all rounds, so its
        // random numbers run on instead of repeating each round.
        var (bot, planner, collector) = (new Bot(game), new Planner(new RandomSource(1)), new SwapCollector());
        var collects = new List<double>();
        game.GrantCards(CardLevel);
        game.OpenMission(1);
        // Drawn before anything is timed, so that the cost of the very first picture does not land
        // on the first swap.
        photographer.Draw(game.World);
        game.OnFrame += () =>
        {
            // As the window does after every frame, so that the memory weighed is the window's.
            var (collections, started) = (collector.Collections, Stopwatch.GetTimestamp());
            collector.Follow(game.World);
            // Only a call that raised the count has collected. The others are left out, or their
            // tiny times would drag the summary down.
            if (collector.Collections > collections)
            {
                collects.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            if (game.World.Clock.Frame % FramesPerPicture == 0)
            {
                photographer.Draw(game.World);
            }
        };

        var swaps = new List<double>();
        JsonArray heapMb = [], committedMb = [], residentMb = [];
        for (var round = 0; round < arguments.GetValue(_rounds); round++)
        {
            for (var mission = 1; mission <= game.MissionCount(); mission++)
            {
                // A swap is the opening plus the first draw: 80 ms and 20 ms count as one swap of
                // 100 ms.
                swaps.Add(Milliseconds(() => game.OpenMission(mission)) + Milliseconds(() => photographer.Draw(game.World)));
                bot.EnterBattle();
                bot.Fight(planner.Plan(bot.Field));
                bot.ReachMenu();
            }

            // This opening is not added to the swaps, so the reported loads are rounds times
            // missions.
            game.OpenMission(1);
            // Resident and committed memory are read before the forced collection below, which
            // could shrink them. The heap is read after it, so that it holds only what is still in
            // use.
            residentMb.Add(Megabytes(Environment.WorkingSet));
            committedMb.Add(Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes));
            heapMb.Add(Megabytes(GC.GetTotalMemory(forceFullCollection: true)));
        }

        using var process = Process.GetCurrentProcess();
        (report["loads"], report["swapMs"]) = (swaps.Count, Summary(swaps));
        (report["heapMb"], report["committedMb"], report["residentMb"]) = (heapMb, committedMb, residentMb);
        // The peak is that of the whole process since its start, not of a single round.
        report["peakResidentMb"] = Megabytes(process.PeakWorkingSet64);
        (report["collections"], report["collectMs"]) = (collector.Collections, Summary(collects));
    }
}
