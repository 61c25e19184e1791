/*
 * Plays a series of unconnected battles and counts how they end. Run calls Play once for each
 * battle number; Play starts a fresh game from a seed made of the run's seed and that number,
 * grants cards, skips to a random mission and has the bot fight it with random moves. Nothing is
 * carried from one battle to the next, which is why the options quoted in a failure are enough to
 * replay that battle alone.
 */
using System.CommandLine;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>Hunts for battles that never end: random missions, with random cards at random spots.</summary>
internal sealed class BattlesVerb : Verb
{
    private const int HighestCardLevel = 10;

    private readonly Option<int> _count;
    private readonly Option<int> _seed;
    private readonly Option<int> _first;
    private readonly Option<int> _frameRate;

    public BattlesVerb()
        : base("battles", "Hunts for battles that never end: random missions, with random cards at random spots")
    {
        _count = Option("--count", "How many battles to play", 300);
        _seed = Option("--seed", "The seed of the run", 1);
        _first = Option("--first", "The number of the first battle. Each plays the same alone as in its run", 1);
        _frameRate = Option("--fps", "The frame rate at which the game is stepped", 60);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var (seed, frameRate) = (arguments.GetValue(_seed), arguments.GetValue(_frameRate));
        // ToList plays the battles here, once. Left lazy, each of the counts below would play them
        // all over again.
        var results = Enumerable.Range(arguments.GetValue(_first), arguments.GetValue(_count))
            .Select(number => Play(seed, number, frameRate, report))
            .ToList();

        report["battles"] = results.Count;
        report["won"] = results.Count(result => result.Outcome == Outcome.Won);
        // DefaultIfEmpty makes this 0 when --count is 0, where Max alone would throw.
        report["longestBattle"] = Math.Round(results.Select(result => result.Seconds).DefaultIfEmpty().Max(), 1);
        report["stalls"] = results.Count(result => result.Outcome == Outcome.Stalled);
    }

    private static BattleResult Play(int seed, int number, int frameRate, Report report)
    {
        // Mission, card level and tactic all draw from this one source, in that order, so an added
        // or moved draw changes what a given battle number plays.
        var random = new RandomSource(SeedOf(seed, number));
        using var game = new Playthrough(report, SeedOf(seed, number)) { FrameSeconds = 1f / frameRate };
        var mission = random.Range(1, game.MissionCount() + 1);

        // Mostly weak cards: the longer a battle lasts, the more can go wrong in it.
        game.GrantCards(random.Range(1, random.Range(1, HighestCardLevel + 1) + 1));
        game.SkipToMission(mission);

        var bot = new Bot(game);
        var replay = $"--seed {seed} --first {number} --count 1 --fps {frameRate}";
        if (!bot.ReachBattle())
        {
            report.Fail(StallReport.Of(game, $"Mission {mission} did not start ({replay})."));
            // A battle that never began counts among the stalls, with no time and no cards.
            return new BattleResult(Outcome.Stalled, 0, 0);
        }

        var result = bot.Fight(new RandomTactic(random));
        if (result.Outcome == Outcome.Stalled)
        {
            report.Fail(StallReport.Of(game, $"Mission {mission} did not end ({replay})."));
        }

        return result;
    }
}
