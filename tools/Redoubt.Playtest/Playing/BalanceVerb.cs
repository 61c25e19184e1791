/*
 * Searches, for each mission and army, for the energy at which the bot begins to win. Run lays out
 * the missions as rows and the armies as columns. LeastEnergy narrows the range by asking
 * Trial.Wins, which plays a battle in a new game for each question. The seed stays the same
 * throughout, so two tries of one army at one mission differ in energy only.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>Measures missions and cards in one currency: the least energy with which an army wins.</summary>
internal sealed class BalanceVerb : Verb
{
    private const int EnergyStep = 10;
    /// <summary>
    /// This is 32 times EnergyStep, so five halvings end on exactly one step and every energy tried
    /// is a multiple of ten.
    /// </summary>
    private const int MostEnergy = 320;
    private const float FrameSeconds = 1 / 30f;

    /// <summary>A card level is about what five missions pay for.</summary>
    private const int MissionsPerCardLevel = 5;

    private readonly Argument<int[]> _missions;
    private readonly Option<int?> _cardLevel;
    private readonly Option<bool> _eachCard;
    private readonly Option<bool> _eachSide;
    private readonly Option<int> _seed;

    public BalanceVerb()
        : base("balance", "Finds the least energy that wins a mission")
    {
        _missions = OneOrMore<int>("MISSION", "The numbers of the missions");
        _cardLevel = Option<int?>("--card-level", "The level of every card; by default what a player has by then");
        _eachCard = Option<bool>("--each-card", "Also with armies of one kind of card");
        _eachSide = Option<bool>("--each-side", "Also from the open ground nearest to each of the four sides");
        _seed = Option("--seed", "The seed of the game and of the bot", 1);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        List<Army> armies = [new("Planned")];
        var sides = Enumerable.Range(0, 4).Select(quarter => new Bearing(90 * quarter));
        armies.AddRange(arguments.GetValue(_eachSide) ? sides.Select(side => new Army($"From {side.Degrees}", Side: side)) : []);
        armies.AddRange(arguments.GetValue(_eachCard) ? Troops.Ids.Select(id => new Army(id, OnlyCard: id)) : []);
        var table = new JsonObject();
        report["leastEnergy"] = table;

        Console.WriteLine($"mission level{string.Concat(armies.Select(army => $"{army.Name,16}"))}");
        foreach (var mission in arguments.GetRequiredValue(_missions).Distinct())
        {
            // Whole-number division: missions 1 to 4 get level 1, mission 5 gets level 2 and
            // mission 12 level 3.
            var level = arguments.GetValue(_cardLevel) ?? 1 + (mission / MissionsPerCardLevel);
            var trial = new Trial(report, arguments.GetValue(_seed), mission, level);
            var row = armies.ConvertAll(army => LeastEnergy(energy => trial.Wins(army, energy)));
            table[$"{mission}"] = new JsonArray([.. row.Select(energy => (JsonNode?)energy)]);
            var cells = row.Select(energy => $"{energy?.ToString() ?? "never",16}");
            Console.WriteLine($"{mission,7} {level,5}{string.Concat(cells)}");
        }
    }

    /// <summary>
    /// By halving. None for an army that loses even with <see cref="MostEnergy"/>, which would otherwise look like one that
    /// needs all of it.
    /// </summary>
    private static int? LeastEnergy(Func<int, bool> wins)
    {
        if (!wins(MostEnergy))
        {
            return null;
        }

        // The army has won with enough and is taken to lose with tooLittle; zero itself is not
        // tried. The search relies on more energy not turning a win into a loss.
        var (tooLittle, enough) = (0, MostEnergy);
        // If 125 is needed, the tries are 160 (won), 80 and 120 (lost), 140 and 130 (won). The gap
        // is then 10 and the answer 130, less than one step too high.
        while (enough - tooLittle > EnergyStep)
        {
            var middle = (tooLittle + enough) / 2;
            (tooLittle, enough) = wins(middle) ? (tooLittle, middle) : (middle, enough);
        }

        return enough;
    }

    private sealed record Army(string Name, string? OnlyCard = null, Bearing? Side = null);

    private sealed record Trial(Report Report, int Seed, int Mission, int CardLevel)
    {
        public bool Wins(Army army, int energy)
        {
            using var game = new Playthrough(Report, Seed) { FrameSeconds = FrameSeconds };
            game.GrantCards(CardLevel);
            game.SkipToMission(Mission);
            var bot = new Bot(game);
            bot.EnterBattle();
            game.SetEnergy(energy);
            var random = new RandomSource(Seed);
            var planner = new Planner(random);
            // Without a side every key is 0, and as OrderBy is stable, the planner's order stays.
            // With one, the sides that need the smallest turn from it come first.
            var sides = planner.SidesByDanger(bot.Field).OrderBy(side => MathF.Abs(army.Side?.TurnTo(side) ?? 0));
            var shares = army.OnlyCard is { } id ? new() { [id] = 1 } : planner.SharesAgainst(bot.Field.Defenders);
            // A stalled battle counts as not won, just like a lost one.
            return bot.Fight(new Assault([.. sides], shares, random), IsSpent).Outcome == Outcome.Won;

            // The game goes on while any card can be paid for, also one that is not in this army.
            bool IsSpent() => bot.Field.Allies.Count == 0
                && !bot.Screen.Hand.Exists(card => card.IsAvailable && shares.ContainsKey(Troops.IdOf(card)));
        }
    }
}
