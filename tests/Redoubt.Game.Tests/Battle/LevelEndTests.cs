/*
 * Checks how a battle is won, lost and restarted, and how the level's progress shapes its opening
 * and its main target. Skirmish supplies a battle without defenders, so a test decides the outcome
 * itself by killing units or the main target directly. Cards are played through the pointer as a
 * player would, and the result is read from the screens, the energy and the allies on the field.
 * Time has to be run on after a kill, because the end screens come with a delay.
 */
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;
using static Redoubt.Game.Tests.Battle.Skirmish;

namespace Redoubt.Game.Tests.Battle;

public class LevelEndTests
{
    [Fact]
    public void The_fall_of_the_main_target_wins_after_three_seconds_even_with_a_card_raised()
    {
        using var game = Start();
        game.Tap(game.Hand[Infantry]);

        game.Level.MainTarget.Kill();
        // The card was raised before the target fell, so this tap would normally place a squad.
        // The empty list of allies below shows that it no longer does.
        game.Pointer.Tap(game.OnScreen(OpenGround));
        // 2.8 and then 3.1 seconds in total bracket the three-second wait.
        game.Run(2.8f);
        Assert.False(game.IsShowing<WinScreen>());
        game.Run(0.3f);

        Assert.True(game.IsShowing<WinScreen>());
        Assert.Empty(game.Allies);
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    /// <summary>
    /// A squad costs 10. From 19 that leaves 9, too little for another, so losing the squad ends
    /// the battle; from 20 it leaves 10, and the player may go on.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void Losing_the_last_unit_is_a_defeat_only_without_the_energy_for_another_card(int energy, bool isLost)
    {
        using var game = Start(energy);
        var failures = 0;
        // Counting the calls, and not just noting one, catches a defeat that is announced twice.
        game.Level.OnFail += () => failures++;
        game.Drag(game.Hand[Infantry], to: OpenGround);

        game.Allies.ForEach(Skirmish.Kill);
        game.Run(1.1f);

        Assert.Equal((isLost, isLost ? 1 : 0), (game.IsShowing<LoseScreen>(), failures));
    }

    [Fact]
    public void A_main_target_that_falls_after_the_defeat_wins_nothing()
    {
        // Enough for exactly one squad, so its death is a defeat. The target falls in the same
        // frame but after the squad, and five seconds outlast the three that a win would need.
        using var game = Start(energy: 10);
        game.Drag(game.Hand[Infantry], to: OpenGround);

        game.Allies.ForEach(Skirmish.Kill);
        game.Level.MainTarget.Kill();
        game.Run(5);

        Assert.Equal((true, false), (game.IsShowing<LoseScreen>(), game.IsShowing<WinScreen>()));
    }

    /// <summary>
    /// The first restart comes with a card raised and a squad on the field. The other case starts
    /// the next battle and restarts again half a second later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_with_a_card_raised_or_in_the_middle_of_the_deal_gives_a_fresh_battle(bool whileDealing)
    {
        using var game = Start(unlocked: [Rifles, "Grenadier"]);
        game.Drag(game.Hand[Infantry], to: OpenGround);
        game.Tap(game.Hand[Rifles]);
        PressRestart(game);
        if (whileDealing)
        {
            game.Run(0.5f);
            game.Pointer.Tap(TestGame.MainAction);
            PressRestart(game);
        }

        game.StartBattle();

        Assert.Empty(game.Allies);
        Assert.Equal((50, 1), (game.Energy, game.World.Clock.TimeScale));
        // Compares the hand with the active cards in the scene, so a card left over from an
        // earlier deal would show up as an extra.
        Assert.Equal(game.Cards.Cards, game.World.Scenes.FindAll<Card>().Where(card => card.IsActiveAndEnabled));
    }

    [Fact]
    public void A_profile_without_an_energy_item_has_none_until_the_battle_fills_it()
    {
        using var game = Open(energy: 50, ("config/inventories", """
            !InventoriesConfig
            inventoryDatabaseKey: Inventories
            inventoryDefaultId: Base
            initialItems: { Base: [ { id: Money, amount: 0 }, { id: Infantry Squad, amount: 1 } ] }
            """));
        Assert.Null(game.Get<InventoriesManager>().GetItem("Energy"));
        Assert.False(game.Level.HasEnergyItem());

        game.StartBattle().Drag(game.Hand[Infantry], to: OpenGround);

        // The battle filled the missing item to the level's 50, and the squad took 10.
        Assert.Equal(40, game.Energy);
    }

    /// <summary>
    /// Ten passed levels is the last count that still gets the look, eleven the first that doesn't.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Only_the_early_levels_begin_with_a_look_at_the_main_target(int passedLevels, bool isShown)
    {
        using var game = Open();
        var accent = game.World.Scenes.FindAll<MainTargetAccentCameraController>().Single();
        var camera = game.World.Scenes.FindAll<VirtualCamera>().Single(view => view.SceneObject.Name == "Accent").SceneObject;
        while (game.Get<LevelsManager>().PassedLevels < passedLevels)
        {
            game.Get<LevelsManager>().IncreaseLevel();
        }

        // The controller was enabled with the old count of passed levels; switching it off and on
        // runs its enabling again with the new one.
        accent.IsEnabled = false;
        accent.IsEnabled = true;
        game.Level.StartLevel();
        Assert.Equal(isShown, camera.IsActive);
        game.Run(1);

        Assert.False(camera.IsActive);
        // The arrow is checked only in the case where the look was shown; otherwise the condition
        // is already true.
        Assert.True(!isShown || game.Level.MainTarget.KillArrow.SceneObject.IsActive);
    }

    [Fact]
    public void The_main_target_grows_with_the_passed_levels_up_to_a_cap()
    {
        using var game = Start();
        // Each target is made after its level increase, so it gets that level's health. The list
        // must be built once with ToList, since going through the lazy query again would raise the
        // level another 60 times.
        var healths = Enumerable.Range(0, 60).Select(_ =>
        {
            game.Get<LevelsManager>().IncreaseLevel();
            return game.Instantiate("templates/units/main-target").GetComponent<MainTarget>()!
                .RequireAttribute<CharacteristicsTag, HealthAttribute>().Value;
        }).ToList();

        Assert.True(healths[0] < healths[1]);
        Assert.Equal((750, 750), (healths.Max(), healths[^1]));
    }

    /// <summary>
    /// Taps the real button where it stands on the screen, then finishes loading, so that the
    /// caller goes on in the new battle.
    /// </summary>
    private static void PressRestart(TestGame game)
    {
        game.Step();
        game.Pointer.Tap(game.Get<UiManager>().GetUiElement<GameplayScreen>()!.RestartButton.Transform.Position.AsVector2());
        game.FinishLoading();
    }
}
