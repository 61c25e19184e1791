/*
 * Plays a small mission to its end, by victory or defeat, and checks what the end screens show
 * against what the inventory holds. A battle is started from FirstLevel and its ending is launched
 * without being awaited, so the sequence only moves on as the test runs frames, and the times
 * passed to Run decide at which moment of it a check falls. Held and AssertPaidOnce read the
 * inventory, while IsCovered reads the quads drawn for one frame. Each test owns its game and
 * disposes it.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Rewards;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Ui;

public sealed class EndScreenTests
{
    private const string Rifles = "Rifle Platoon";

    /// <summary>
    /// The figures are picked so that totals give mistakes away. The 123 stands both as winMoney
    /// and as a reward entry, yet a win must bring 123 in all, and the 7.9 for a defeat must arrive
    /// as 7.
    /// </summary>
    private static readonly (string, string) FirstLevel = ("levels/mission-01", """
        !LevelData
        name: Paid
        energyAvailable: 50
        winMoney: 123
        consoleLoseMoney: 7.9
        loadingData: { loadingParameters: [ { catalogReference: scenes/battlefield, isActive: true } ] }
        rewardDatasBasics:
          - !ConcreteRewardDatas
            - { itemId: Money, minValue: 123 }
            - { itemId: Infantry Squad, minValue: 3 }
            - { itemId: Rifle Platoon, minValue: 1 }
        """);

    [Fact]
    public void A_win_counts_its_own_money_shows_each_reward_and_only_then_offers_the_next_mission()
    {
        using var game = Won();
        // Three tiles match the three fixed reward entries. Waiting for the last of them puts the
        // next check at the moment when all rewards are out and the button must still be missing.
        game.RunUntil(() => game.Visible<ClaimItemView>().Count == 3);
        Assert.False(game.Shows("Continue"));

        game.RunUntil(() => game.Shows("Continue"));
        game.Run(1);
        Assert.Equal("+123", game.TextAt("Purse/Text"));
        Assert.Equal(["X3", "X1"], game.Visible<Label>("Count/Text").Select(label => label.Text));
        // One Infantry Squad is held from the start and no Rifle Platoon, so only the Rifles tile
        // is tagged.
        Assert.True(Assert.Single(game.Visible<UiRect>("Tag")).SceneObject.GetComponentInParents<CardView>()!.ItemId == Rifles);

        game.Pointer.Tap(TestGame.MainAction);
        game.FinishLoading();
        Assert.Equal("2", game.TextAt("Mission/Number"));
        Assert.Equal("123", game.TextAt("Money/Text"));
        Assert.Empty(game.Visible<CardView>());
        AssertPaidOnce(game);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, true)]
    [InlineData(5.7f, true)]
    [InlineData(3.5f, false)]
    [InlineData(5.1f, false)]
    public void A_win_pays_once_however_soon_after_the_main_target_falls_the_game_is_quit_or_the_screen_left(
        float seconds, bool byQuitting)
    {
        // The moments from 0 to 5.7 seconds cut into the win sequence at different points. Leaving
        // by the screen is only tried from 3.5 seconds on, and calls the handler directly instead
        // of waiting for a button to tap.
        using var game = new TestGame(FirstLevel).StartBattle();
        game.Level.MainTarget.Kill();
        game.Run(seconds);

        if (byQuitting)
        {
            game.Restart();
        }
        else
        {
            game.Get<UiManager>().GetUiElement<WinScreen>()!.ContinueButtonHandler();
        }

        // Five more seconds give a late second payment time to land. AssertPaidOnce looks its
        // managers up anew, so after a restart it reads the restarted game.
        game.Run(5);
        AssertPaidOnce(game);
        Assert.Empty(game.Visible<ClaimItemView>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_win_screen_shows_the_drawn_rewards_that_were_granted(int seed)
    {
        var (address, yaml) = FirstLevel;
        // The raw string ends without a line break, so this text brings its own. The two spaces of
        // indent make it a second entry of rewardDatasBasics, next to the fixed rewards.
        const string Picks = "\n  - !RandomExistItemRewardDatas { randomAmount: 3, randomCountMin: 1, randomCountMax: 9 }";
        using var game = new TestGame(seed, (address, yaml + Picks));
        var inventory = game.Get<InventoriesManager>();
        game.StartBattle();
        inventory.AddItem(Rifles, 10);
        // Held follows just these two cards. Both are unlocked before the win, and the comparison
        // at the end holds only if the drawn rewards stay within them.
        foreach (var card in new[] { ItemIds.InfantrySquad, Rifles }.Select(inventory.GetItem).Where(card => !card!.IsUnlocked))
        {
            card!.AddAttribute<DynamicsTag, UnlockedEffectAttribute>();
        }

        // Taken after the ten Rifles were added and before the win, so that the difference is what
        // the win alone granted.
        var before = Held(game);

        game.Level.MainTarget.Kill();
        game.RunUntil(() => game.Shows("Continue"));

        // Tiles and counts are paired by their order on screen, and the leading X is cut off
        // before parsing. A card may come on several tiles, so its counts are summed: X3 and X5 of
        // one card make 8.
        var shown = game.Visible<CardView>().Zip(game.Visible<Label>("Count/Text"))
            .GroupBy(tile => tile.First.ItemId, tile => int.Parse(tile.Second.Text[1..]))
            .ToDictionary(card => card.Key, card => card.Sum());
        // Three fixed rewards and three drawn ones.
        Assert.Equal(6, game.Visible<ClaimItemView>().Count);
        Assert.Equal(shown, Held(game).ToDictionary(card => card.Key, card => card.Value - before[card.Key]));
    }
    [Fact]
    public void A_tile_that_was_put_away_while_celebrating_comes_back_at_rest()
    {
        using var game = Won();
        game.RunUntil(() => game.Shows("Tag"));
        // A short run after the tag appears, so that the screen is left while the tile is still
        // moving.
        game.Run(0.15f);
        game.Get<UiManager>().GetUiElement<WinScreen>()!.ContinueButtonHandler();
        game.Run(2);

        // Opening the cards screen a second time also shows tiles that have been put away once
        // more since the win.
        game.Press("Cards Tab");
        game.Press("Menu Tab");
        game.Press("Cards Tab");

        Assert.All(game.Visible<UiRect>("Open"), face => Assert.Equal(Vector3.One, face.Transform.LocalScale));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(2)]
    public void A_defeat_pays_its_consolation_once_and_retry_returns_to_the_same_mission(float seconds)
    {
        // The tap comes either 0.1 or 2 seconds after the screen appears. Either way the purse
        // must read 7, where a second payment would make it more.
        using var game = new TestGame(FirstLevel).StartBattle();
        game.Level.OnLoseLevelHandler().Forget();
        game.RunUntil(game.IsShowing<LoseScreen>);
        game.Run(seconds);

        game.Pointer.Tap(TestGame.MainAction);
        game.Run(3);

        Assert.Equal("1", game.TextAt("Mission/Number"));
        Assert.Equal("7", game.TextAt("Money/Text"));
    }

    [Fact]
    public void A_defeat_pays_its_consolation_at_once_so_that_a_game_closed_on_the_banner_keeps_it()
    {
        using var game = new TestGame(FirstLevel).StartBattle();
        var inventory = game.Get<InventoriesManager>();
        var money = inventory.GetItemAmount(ItemIds.Money);

        game.Level.OnLoseLevelHandler().Forget();
        // A single frame is run: too early for the lose screen, but the money must already be
        // there. Comparing both as one pair pins them to the same moment.
        game.Step();

        Assert.Equal((false, money + 7), (game.IsShowing<LoseScreen>(), inventory.GetItemAmount(ItemIds.Money)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_an_end_screen_to_the_next_mission_every_frame_has_the_field_covered(bool isVictory)
    {
        using var game = new TestGame(FirstLevel).StartBattle();
        (isVictory ? game.Level.EndLevelByVictory(0) : game.Level.OnLoseLevelHandler()).Forget();
        game.Run(8);
        // Kept so that the loop below can tell when the battle's scene has really been unloaded.
        var battle = game.World.Scenes.Active;

        // The second tap stands for an impatient player. It must not move the game on twice, which
        // the mission number and the passed levels show at the end.
        game.Pointer.Tap(TestGame.MainAction);
        game.Pointer.Tap(TestGame.MainAction);
        // The check comes before the step, so the frame of the press itself is tested too. The
        // limit of 300 frames turns a transition that hangs into a failure instead of an endless
        // loop.
        for (var frame = 0; game.World.Scenes.Loaded.Contains(battle); frame++)
        {
            Assert.True(frame < 300, "The mission was never left.");
            Assert.True(IsCovered(game.World), $"The field of the battle shows bare {frame} frames after the press.");
            game.Step();
        }

        game.FinishLoading();
        Assert.Equal(isVictory ? "2" : "1", game.TextAt("Mission/Number"));
        Assert.Equal(isVictory ? 1 : 0, game.Get<LevelsManager>().PassedLevels);
    }

    [Fact]
    public void Music_plays_on_after_the_jingle_of_a_defeat()
    {
        using var game = new TestGame(FirstLevel).StartBattle();
        game.Level.OnLoseLevelHandler().Forget();
        game.RunUntil(game.IsShowing<LoseScreen>);

        game.Run(7);

        // The volume is checked as well, since a voice that is faded out may still be in the list.
        Assert.Contains(game.World.Audio.Voices, voice => voice.Clip.Address.Contains("menu-") && voice.Volume > 0.05f);
    }

    /// <summary>Whether a picture over the whole screen hides most of what lies under it.</summary>
    private static bool IsCovered(World world)
    {
        var list = new UiDrawList();
        foreach (var canvas in world.Ui.ScreenCanvases)
        {
            list.Collect(canvas);
            foreach (var quad in list.Quads)
            {
                // A and C are opposite corners. Taking their minimum and maximum gives the box of
                // an upright quad, also when it is mirrored.
                var (min, max) = (Vector2.Min(quad.A.Position, quad.C.Position), Vector2.Max(quad.A.Position, quad.C.Position));
                // One quad must reach past all four screen edges by itself. Several that cover the
                // screen only together do not count.
                if (quad.Paint.Tint.W >= 0.75f && min is { X: <= 0, Y: <= 0 } && max.X >= world.ScreenSize.X
                    && max.Y >= world.ScreenSize.Y)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Returns as soon as the victory is launched, before any further frame, so callers see the win
    /// sequence from its beginning. The caller disposes the game.
    /// </summary>
    private static TestGame Won()
    {
        var game = new TestGame(FirstLevel).StartBattle();
        game.Level.EndLevelByVictory(0).Forget();
        return game;
    }

    private static Dictionary<string, int> Held(TestGame game) => new[] { ItemIds.InfantrySquad, Rifles }
        .ToDictionary(card => card, game.Get<InventoriesManager>().GetItemAmount);

    /// <summary>
    /// Expects 123 money, 4 Infantry Squads (one held from the start and three won) and 1 Rifle
    /// Platoon. Paying twice would give 246, 7 and 2. It only fits games that started from
    /// FirstLevel and won once.
    /// </summary>
    private static void AssertPaidOnce(TestGame game)
    {
        var inventory = game.Get<InventoriesManager>();
        Assert.Equal(1, game.Get<LevelsManager>().PassedLevels);
        Assert.Equal([123, 4, 1], new[] { ItemIds.Money, ItemIds.InfantrySquad, Rifles }.Select(inventory.GetItemAmount));
    }
}
