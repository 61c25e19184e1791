/*
 * Takes one profile through the missions in order and keeps the tally. PlayMission repeats a round
 * of menu, shop, battle and fight until the mission is won, its tries are used up or the bot finds
 * no way on. Attempt hands each outcome to the planner before the next plan is asked for, and adds
 * it to the one battle list that the missions share. LevelsWon decides which mission comes next.
 */
using Redoubt.Game.Progression.Levels;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>The bot's way through the missions: shop, plan, fight, and try something else after a defeat.</summary>
internal sealed class Campaign
{
    private readonly Playthrough _game;
    private readonly int _seed;
    private readonly Report _report;
    private readonly Bot _bot;
    private readonly Planner _planner;
    private readonly Quartermaster _quartermaster;
    private readonly List<BattleResult> _battles = [];

    public Campaign(Playthrough game, int seed, Report report)
    {
        (_game, _seed, _report) = (game, seed, report);
        _bot = new Bot(game);
        _planner = new Planner(new RandomSource(seed));
        _quartermaster = new Quartermaster(game, _bot);
    }

    /// <summary>How many battles a mission gets.</summary>
    public int Tries { get; init; } = 8;

    public bool Shops { get; init; } = true;

    public int LevelsWon { get; private set; }

    public int Stalls { get; private set; }

    public int Upgrades => _quartermaster.Upgrades;

    public int Cases => _quartermaster.Cases;

    public IReadOnlyList<BattleResult> Battles => _battles;

    /// <summary>Plays the next mission until it is won or the tries are used up.</summary>
    public Mission PlayMission()
    {
        // The mission's own battles begin at first in the shared list: with 5 fought before it and
        // 8 tries, the loop ends at a count of 13.
        var (number, first, name, isWon) = (LevelsWon + 1, _battles.Count, "", false);
        while (!isWon && _battles.Count - first < Tries)
        {
            if (!GetReady())
            {
                // No battle was fought, so none is added to the list, but the mission ends here as
                // not won whatever tries are left.
                NoteStall($"The bot found no way into mission {number}");
                break;
            }

            name = _game.Get<LevelsManager>().GetCurrentLevelData().Name;
            isWon = Attempt(number);
        }

        // Without a win the count stays, so another call would take up the same mission number
        // again.
        LevelsWon += isWon ? 1 : 0;
        return new Mission(number, name, isWon, _bot.Screen.Money, _battles[first..]);
    }

    private bool GetReady()
    {
        // Shopping starts from the menu, so the bot has to get there before it heads for the
        // battle.
        if (!_bot.ReachMenu())
        {
            return false;
        }

        if (Shops)
        {
            _quartermaster.Shop();
        }

        return _bot.ReachBattle();
    }

    private bool Attempt(int number)
    {
        var assault = _planner.Plan(_bot.Field);
        var result = _bot.Fight(assault);
        _battles.Add(result);
        if (result.Outcome == Outcome.Won)
        {
            _planner.NoteVictory();
            return true;
        }

        // A stall is noted as a defeat too, as the plan did not win.
        _planner.NoteDefeat(assault);
        if (result.Outcome == Outcome.Stalled)
        {
            NoteStall($"Mission {number} did not end");
        }

        return false;
    }

    private void NoteStall(string what)
    {
        // Counts battles that never started as well as those that never ended. The latter are
        // already in the list, so the number in the message is their own; for the former it is
        // that of the last battle fought.
        Stalls++;
        _report.Fail(StallReport.Of(_game, $"{what} (seed {_seed}, battle {_battles.Count})."));
    }

    /// <summary>How one mission went, and the money in hand at its end.</summary>
    public sealed record Mission(int Number, string Name, bool IsWon, int Money, IReadOnlyList<BattleResult> Battles);
}
