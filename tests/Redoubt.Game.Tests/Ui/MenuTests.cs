/*
 * Drives the menu by its buttons and checks the tabs, the deck, upgrades and the older victory
 * screen. OnCardsScreen and PassFirstLevel bring a game to the point where the cards tab is open,
 * on missions cut down to the plain battlefield. Tests then press by name or call a handler
 * directly where two actions must fall into one frame. Expected prices and values are read from
 * the managers, so changes to the game's balance do not break them.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Ui;

public sealed class MenuTests
{
    private const string Infantry = ItemIds.InfantrySquad;
    private const string CardsMark = "Cards Tab/Button/Face/Mark";

    private static readonly (string, string) BareMission = ("scenes/missions/mission-01", "extends: scenes/battlefield");

    [Fact]
    public void The_cards_tab_opens_after_the_first_win_and_only_one_screen_is_ever_up()
    {
        using var game = new TestGame(BareMission);
        // No mission has been won yet, so this press must do nothing.
        game.Press("Cards Tab");
        Assert.Empty(game.Visible<CardsScreen>());

        PassFirstLevel(game);
        Assert.Single(game.Visible<SwapButtonScreen>());
        game.Press("Cards Tab");
        Assert.Single(game.Visible<CardsScreen>());
        Assert.Empty(game.Visible<MainMenuScreen>());
        Assert.True(game.Shows("Cards Tab/Raised") && !game.Shows("Menu Tab/Raised"));

        var bar = game.Get<UiManager>().GetUiElement<SwapButtonScreen>()!;
        // Both handlers run without a frame between them, so the second asks for a change while
        // the first has hardly begun. The later one must win and leave nothing of the cards screen
        // behind.
        bar.CardsButtonClick();
        bar.MenuButtonClick();
        game.Run(0.5f);
        Assert.Single(game.Visible<MainMenuScreen>());
        Assert.Empty(game.Visible<CardsScreen>());
        Assert.Empty(game.Visible<CardView>());
    }

    [Fact]
    public void A_dialog_covers_the_bottom_bar_from_the_very_frame_that_opens_it()
    {
        using var game = OnCardsScreen();

        foreach (var path in new[] { "Deck 1", "Menu Tab" })
        {
            // Both taps are queued before any frame runs. The first opens the dialog, which must
            // already catch the second, aimed at the tab beneath it.
            var point = Assert.Single(game.Visible<UiRect>(path)).WorldCenter;
            game.World.Input.Queue.FingerDown(1, point);
            game.World.Input.Queue.FingerUp(1, point);
        }

        game.Run(0.5f);
        Assert.True(game.IsShowing<CardsScreen>());
        Assert.False(game.IsShowing<MainMenuScreen>());
    }

    [Fact]
    public void Unlocked_cards_keep_their_place_in_the_deck_and_rebuilding_twice_leaves_no_extra_tiles()
    {
        using var game = OnCardsScreen(("Grenadier", 1));
        var deck = Assert.Single(game.Visible<DeckView>());

        deck.UpdateCards();
        deck.UpdateCards();
        game.Run(0.5f);

        // Grenadier stands in the third place although the second is empty: a locked card leaves a
        // gap in the deck and is listed further down.
        Assert.Equal(
            ["Deck 1: Infantry Squad", "Deck 3: Grenadier", "Locked 1: Rifle Platoon", "Locked 2: Commando", "Locked 3: Tank"],
            game.Visible<CardView>().Select(view => $"{view.Transform.Parent!.SceneObject.Name}: {view.ItemId}"));
        game.Press("Locked 1");
        Assert.False(game.IsShowing<UnitUpgradeScreen>());
    }

    /// <summary>
    /// With both cards and money short, the missing cards are what is reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, UpgradeState.Ready)]
    [InlineData(0, 1, UpgradeState.NotEnoughMoney)]
    [InlineData(1, 0, UpgradeState.NotEnoughCards)]
    [InlineData(1, 1, UpgradeState.NotEnoughCards)]
    public void The_upgrade_button_and_the_mark_follow_what_the_player_can_pay(int cardsShort, int moneyShort, UpgradeState state)
    {
        using var game = OnCardsScreen();
        var (inventory, upgrades) = (game.Get<InventoriesManager>(), game.Get<UpgradeManager>());
        var price = upgrades.GetCurrentInfo(Infantry)!;
        // Tops the cards up to the price less the shortfall, allowing for those already held. The
        // money is simply added, which relies on the purse being empty here.
        inventory.AddItem(Infantry, price.CardsUpgradePrice - cardsShort - inventory.GetItemAmount(Infantry));
        inventory.AddItem(ItemIds.Money, price.MoneyUpgradePrice - moneyShort);
        Assert.Equal(state == UpgradeState.Ready, game.Visible<SwapButtonScreen>()[0].HasUpgrades());

        game.Press("Deck 1");
        Assert.Equal(state, game.Visible<UnitUpgradeScreen>()[0].State);
        Assert.Equal(state != UpgradeState.Ready, game.Shows("Grey"));
        Assert.Equal($"{price.Health}", game.TextAt("Health/Value"));
        // Read before the press, because the upgrade turns this figure into the current value.
        var promised = game.TextAt("Health/Gain/Next");

        game.Press("Upgrade");
        Assert.Equal(state == UpgradeState.Ready ? "2" : "1", game.TextAt("Card/Level/Text"));
        Assert.Equal(state == UpgradeState.Ready ? promised : $"{price.Health}", game.TextAt("Health/Value"));

        game.Press("Close");
        game.Press("Menu Tab");
        // No mark may be left in any case: a paid upgrade has used up its money, and the others
        // could not be paid from the start.
        Assert.False(game.Shows(CardsMark));
    }

    [Fact]
    public void The_mark_comes_with_an_affordable_upgrade_and_the_last_level_offers_no_button()
    {
        // Plenty of cards but no money, so the mark must wait for the money added below.
        using var game = OnCardsScreen((Infantry, 900));
        game.Press("Menu Tab");
        Assert.False(game.Shows(CardsMark));
        game.Get<InventoriesManager>().AddItem(ItemIds.Money, 900_000);
        Assert.True(game.Shows(CardsMark));

        game.Press("Cards Tab");
        game.Press("Deck 1");
        // Cards start at level 1, so a highest level of 5 would take four presses.
        for (var level = 1; level < game.Get<UpgradeManager>().GetMaxUpgradeLevel(Infantry); level++)
        {
            game.Press("Upgrade", thenRun: 0.1f);
        }

        Assert.True(game.Shows("Max Level") && !game.Shows("Upgrade"));
        Assert.Equal(game.TextAt("Damage/Value"), $"{game.Get<UpgradeManager>().GetCurrentInfo(Infantry)!.Damage}");
    }

    /// <summary>
    /// The text drops the fraction while the fill keeps it: 4.9 of 10 reads 4/10 and fills 0.49.
    /// With a target of 0 a plain division would give no number, so the bar must count as full.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 10, "4/10", 0.49f)]
    [InlineData(0, 0, "0/0", 1)]
    public void A_progress_bar_shows_whole_cards_and_a_price_of_nothing_fills_it(float count, int target, string text, float fill)
    {
        using var world = new InterfaceWorld();
        var bar = world.Instantiate("templates/ui/cards/progress-bar");

        bar.GetComponent<CardProgressBar>()!.FillBarData(count, target);

        Assert.Equal(text, bar.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(fill, bar.Transform.Find("Fill")!.SceneObject.GetComponent<Image>()!.FillAmount, 3);
    }

    [Fact]
    public void The_older_finish_button_shows_one_victory_screen_which_loads_the_level_once()
    {
        using var game = new TestGame(BareMission, ("finish", "components: [ !FinishLevelButton {} ]"));
        var button = game.Instantiate("finish").GetComponent<FinishLevelButton>()!;
        var loads = 0;
        game.Get<LoadingManager>().OnLoadingStarted += _ => loads++;

        game.Finish(button.OnMoveToNextLevelHandler());
        // The second call stands for a repeated press. It must not add another screen, or the
        // single press below would leave one open.
        game.Finish(button.OnMoveToNextLevelHandler());
        Assert.False(game.Shows("Next Level"));
        game.Run(0.6f);
        game.Press("Next Level", thenRun: 2);

        Assert.Equal(1, loads);
        Assert.Empty(game.Visible<VictoryScreen>());
    }

    private static TestGame OnCardsScreen(params (string Id, int Amount)[] gifts)
    {
        // The second mission is cut down too, since passing the first level loads it.
        var game = new TestGame(BareMission, ("scenes/missions/mission-02", "extends: scenes/battlefield"));
        Array.ForEach(gifts, gift => game.Get<InventoriesManager>().AddItem(gift.Id, gift.Amount));
        PassFirstLevel(game);
        game.Press("Cards Tab");
        return game;
    }

    private static void PassFirstLevel(TestGame game)
    {
        // Raising the level only moves the count; the restart then loads the mission it points to.
        // The other way round the first mission would load again.
        game.Get<LevelsManager>().IncreaseLevel();
        game.Finish(game.Get<LevelsManager>().RestartLevel());
    }
}
