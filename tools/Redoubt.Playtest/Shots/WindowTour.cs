/*
 * Steps one seeded playthrough through a chain of game states and, at each stop, renders the world
 * once per window size and passes each picture to the save callback. The stops build on one
 * another: Continue on the victory screen leads to the battle that is then lost, and the menu
 * after it is where the cards, the upgrade and the case are opened. Game actions that return tasks
 * are started without being awaited, and the simulation is then run until their effect can be
 * seen.
 */
using Redoubt.Desktop.Drawing;
using Redoubt.Desktop.Windowing;
using Redoubt.Engine.Ui;
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Units;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>
/// Photographs the game in the windows that players have, tall and wide: the menu, the loading screen, a battle in which a
/// card is refused beside a wounded defender, a victory, a defeat, the cards and an upgrade, and a case as it opens.
/// </summary>
internal sealed class WindowTour(Report report, Photographer photographer, Action<string, Picture> save)
{
    private static readonly (int Width, int Height)[] Windows =
        [(540, 960), (1080, 1920), (GameWindow.Smallest.Width, GameWindow.Smallest.Height), (1280, 720), (1920, 1080)];

    public void Walk()
    {
        using var game = new Playthrough(report, seed: 2);
        var bot = new Bot(game);
        game.SkipToMission(2);
        bot.ReachMenu();
        Shoot(game, "menu");

        game.Get<LevelsManager>().RestartLevel().Forget();
        // The restart is not awaited, so the game runs until loading has begun. Without this, the
        // later wait for loading to end could pass at once, before it had started.
        game.RunUntil(() => game.Get<LoadingManager>().IsLoading, seconds: 1);
        game.Run(0.2f);
        Shoot(game, "loading");
        game.RunUntil(() => !game.Get<LoadingManager>().IsLoading, seconds: 10);

        bot.EnterBattle();
        RefuseBesideWoundedDefender(game, bot);
        Shoot(game, "too-close");

        game.Get<DataManager>().GetData<LevelController>(LevelController.DataId)!.EndLevelByVictory(0).Forget();
        game.Run(8);
        Shoot(game, "victory");
        Press(game, "Continue", wait: 0.1f);
        // With the wait in Press, this puts the picture 0.2 seconds after the tap.
        game.Run(0.1f);
        Shoot(game, "victory-leaving");
        game.RunUntil(() => !game.Get<LoadingManager>().IsLoading, seconds: 10);

        bot.EnterBattle();
        game.Get<DataManager>().GetData<LevelController>(LevelController.DataId)!.OnLoseLevelHandler().Forget();
        game.Run(4);
        Shoot(game, "defeat");

        bot.ReachMenu();
        game.Get<InventoriesManager>().AddItem(ItemIds.Money, 50_000);
        Press(game, "Cards Tab", wait: 2);
        Shoot(game, "cards");
        Press(game, "Deck 1", wait: 1);
        Shoot(game, "upgrade");
        Press(game, "Close", wait: 1);
        Press(game, "Supply Offer", wait: 2.4f);
        Shoot(game, "case-opening");
    }

    private static void Press(Playthrough game, string name, float wait)
    {
        var button = game.World.Scenes.FindAll<UiRect>()
                .FirstOrDefault(rect => rect.IsActiveAndEnabled && rect.SceneObject.Name == name)
            ?? throw new InvalidOperationException(StallReport.Of(game, $"There is no button '{name}' to press."));
        game.Pointer.Tap(button.WorldCenter);
        game.Run(wait);
    }

    private static void RefuseBesideWoundedDefender(Playthrough game, Bot bot)
    {
        var enemy = game.World.Catalog.Content.LayerOf("Enemy");
        // Picks the living unit on the enemy layer that is nearest to the world's origin, leaving
        // out main targets. The battle must hold at least one.
        var defender = game.World.Scenes.FindAll<Unit>()
            .Where(unit => unit is { IsActiveAndEnabled: true } and not MainTarget && unit.SceneObject.Layer == enemy)
            .Where(unit => !unit.IsDead())
            .MinBy(unit => unit.Transform.Position.Length())!;
        var health = defender.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        // Leaves three fifths of the current health, so 100 becomes 60.
        health.SetValue(health.Value * 3 / 5);

        // Just inside the ring, on the defender's side of the stronghold.
        var place = defender.Transform.Position;
        // Pulls the spot towards the origin, to at most 0.85 of the ring's radius. With a radius
        // of 10, a defender 20 away gives a factor of 0.425 and a spot at 8.5; one 5 away gives
        // 1.7, which is capped at 1, so the spot is the defender's own position.
        var spot = place * MathF.Min(1, bot.Field.RingRadius * 0.85f / place.Length());
        game.Pointer.Press(ScreenSight.CentreOf(bot.Screen.Hand[0]));
        game.Pointer.MoveTo(bot.Field.OnScreen(spot), frames: 20);
        game.Pointer.Release();
        game.Run(0.4f);
    }

    private void Shoot(Playthrough game, string name)
    {
        // No game time is run between the sizes, so the pictures of one stop show the same moment.
        foreach (var (width, height) in Windows)
        {
            save($"window-{name}-{width}x{height}", photographer.Take(game.World, width, height));
        }
    }
}
