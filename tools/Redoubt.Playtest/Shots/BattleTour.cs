using Redoubt.Game.Battle;
using Redoubt.Game.Units;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Shots;

/// <summary>Has the bot fight a mission of each theme, and photographs the thick of it and the stronghold's fall.</summary>
internal sealed class BattleTour(Playthrough game, Action<string> shoot)
{
    /// <summary>Seconds from the first death to each picture of the fight.</summary>
    private static readonly float[] FightMoments = [0.2f, 2];

    /// <summary>Seconds from the main target's death to each picture of its fall.</summary>
    private static readonly float[] FallMoments = [0.3f, 2.5f];

    private readonly Bot _bot = new(game);

    public void Walk()
    {
        foreach (var (mission, cardLevel) in new[] { (5, 3), (8, 4), (14, 7), (20, 9) })
        {
            game.GrantCards(cardLevel);
            game.SkipToMission(mission);
            _bot.EnterBattle();
            Fight($"battle-{mission}");
        }
    }

    private void Fight(string name)
    {
        var units = game.World.Scenes.FindAll<Unit>().ToList();
        var watchers = Watch($"{name}-fight", FightMoments, () => units.Exists(unit => unit.IsDead()))
            + Watch($"{name}-fall", FallMoments, units.OfType<MainTarget>().Single().IsDead);
        game.OnFrame += watchers;
        if (_bot.Fight(new Planner(new RandomSource(1)).Plan(_bot.Field)).Outcome != Outcome.Won)
        {
            // Its pictures would show a defeat, or miss the fall.
            throw new InvalidOperationException(StallReport.Of(game, $"The bot did not win {name}."));
        }

        game.Run(FallMoments[^1]);
        game.OnFrame -= watchers;
        _bot.ReachMenu();
    }

    private Action Watch(string name, float[] moments, Func<bool> hasBegun)
    {
        var (elapsed, taken) = (0f, 0);
        return () =>
        {
            elapsed += elapsed > 0 || hasBegun() ? game.FrameSeconds : 0;
            if (taken < moments.Length && elapsed >= moments[taken])
            {
                shoot($"{name}-{++taken}");
            }
        };
    }
}
