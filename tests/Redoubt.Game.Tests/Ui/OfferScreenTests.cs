/*
 * Plays through the offers of the cards tab in a whole game, by tapping tiles and then comparing
 * money, cards and tiles with what they were before. The constructor raises the level, adds money
 * and restarts, so each test begins on the cards tab with a fortune to spend. Tests read Money,
 * Cards and PriceOf before a purchase, buy with Press or Take, and finish a case with Collect
 * before they touch the tiles again. Restart stands for quitting and coming back, so what a test
 * reads after it is what the game kept.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Cases;
using Redoubt.Game.Ui.Offers;

namespace Redoubt.Game.Tests.Ui;

public sealed class OfferScreenTests : IDisposable
{
    private const int Fortune = 50_000;
    private const string Supply = "Supply Offer";

    private readonly TestGame _game = new();

    public OfferScreenTests()
    {
        // The level and the money are set before the restart, so the screen that the tests see is
        // built with both in place.
        _game.Get<LevelsManager>().IncreaseLevel();
        Inventory.AddItem("Money", Fortune);
        Restart();
    }

    /// <summary>
    /// Looked up at each use, so that no test holds on to a manager from before a Restart.
    /// </summary>
    private InventoriesManager Inventory => _game.Get<InventoriesManager>();

    private int Money => Inventory.GetItem("Money")!.Amount;

    /// <summary>
    /// Counts whatever is neither money nor energy as cards, by amount and not by kind: 3 of one
    /// card and 2 of another make 5.
    /// </summary>
    private int Cards => Inventory.GetItems().Where(item => item.Id is not ("Money" or "Energy")).Sum(item => item.Amount);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_case_bought_with_a_double_click_is_paid_once_and_gives_just_the_cards_that_it_shows()
    {
        var (money, cards, price) = (Money, Cards, PriceOf(Supply));
        // The place is noted before the first tap, and Tap is used instead of Press because Press
        // would let the game run on between the two clicks.
        var tile = _game.Visible<UiRect>(Supply).Single().WorldCenter;

        _game.Pointer.Tap(tile);
        _game.Pointer.Tap(tile);
        var shown = _game.Visible<CaseScreen>().Single().Contents.Sum(reward => reward.Amount);
        Collect();

        Assert.True(shown > 0);
        Assert.Equal((money - price, cards + shown), (Money, Cards));
    }

    [Fact]
    public void A_quit_during_the_presentation_neither_loses_nor_repeats_the_cards()
    {
        var (money, cards, price) = (Money, Cards, PriceOf(Supply));
        _game.Press(Supply);
        var shown = _game.Visible<CaseScreen>().Single().Contents.Sum(reward => reward.Amount);

        // The case is left uncollected on purpose. The cards have to be in the inventory already,
        // and the presentation must not come back to give them again.
        Restart();

        Assert.False(_game.IsShowing<CaseScreen>());
        Assert.Equal((money - price, cards + shown), (Money, Cards));
    }

    [Fact]
    public void A_second_case_lands_looking_as_new_as_the_first()
    {
        var first = BuyAndLook();
        var second = BuyAndLook();

        Assert.NotEmpty(first);
        Assert.Equal(first, second);

        List<string> BuyAndLook()
        {
            // Both cases are looked at 0.3 seconds after the press, so that the same moment of the
            // landing is compared.
            _game.Press(Supply, thenRun: 0.3f);
            var parts = _game.Visible<CaseInstance>().Single().SceneObject.GetComponentsInChildren<Renderer>();
            // The look is written down as text, which stays as it was when the case is collected
            // and changes. Rounding to two decimals keeps tiny float differences from failing the
            // comparison.
            List<string> look = [.. parts.Select(part =>
                $"{part.SceneObject.Name} {part.IsActiveAndEnabled} {part.Transform.Position:F2} {part.Transform.Forward:F2}")];
            Collect();
            return look;
        }
    }

    [Fact]
    public void Each_case_deals_a_tile_for_every_item_that_it_gave_and_none_from_the_case_before()
    {
        // Two different offers are opened in turn, so a tile left over from the first would show
        // up among those of the second.
        foreach (var offer in new[] { "Officer Offer", Supply })
        {
            var cards = Cards;
            _game.Press(offer);
            _game.RunUntil(() => _game.Shows("Collect"));

            var screen = _game.Visible<CaseScreen>().Single();
            // This query and the next are lazy and are first run in the assertions, which
            // therefore have to come before Collect closes the screen. A label such as "X3" counts
            // as 3 once its first letter is cut off.
            var counts = _game.Visible<Label>().Where(label => label.Text.StartsWith('X'));
            var tiles = screen.SceneObject.GetComponentsInChildren<CardView>().Where(tile => tile.IsActiveAndEnabled);
            Assert.Equal(Cards - cards, counts.Sum(label => int.Parse(label.Text[1..])));
            Assert.Equal(screen.Contents.Select(reward => reward.ItemId), tiles.Select(tile => tile.ItemId));
            Collect();
        }
    }

    [Fact]
    public void A_double_click_does_not_buy_the_offer_that_takes_the_place_of_the_first()
    {
        // The 0.2 seconds are the pause between the two clicks of a double click. Money and the
        // new offer are read after the first purchase, so the second click must change neither.
        _game.Press("One-time Offer", thenRun: 0.2f);
        var (money, next) = (Money, Tile("One-time Offer").Offer);

        _game.Press("One-time Offer");

        Assert.NotNull(next);
        Assert.Equal((money, next), (Money, Tile("One-time Offer").Offer));
    }

    [Fact]
    public void A_recruited_card_moves_from_the_reserves_into_the_deck_at_once()
    {
        var recruit = ((UnlockReward)Tile("Unlock Offer").Offer!.Reward).ItemId;
        Assert.StartsWith("Locked", CellOf(recruit));

        Take("Unlock Offer");

        Assert.StartsWith("Deck", CellOf(recruit));
        // Passes both when another recruit is on offer and when there is none left, since a
        // missing offer gives null.
        Assert.NotEqual(recruit, (Tile("Unlock Offer").Offer?.Reward as UnlockReward)?.ItemId);

        string CellOf(string id) =>
            _game.Visible<CardView>().Single(tile => tile.ItemId == id).Transform.Parent!.SceneObject.Name;
    }

    [Fact]
    public void An_offer_that_cannot_be_paid_says_so_and_takes_nothing()
    {
        // Leaves the price less one: at a price of 100, all but 99 is removed.
        Inventory.RemoveItem("Money", Money - PriceOf(Supply) + 1);
        var (money, cards) = (Money, Cards);

        _game.Press(Supply);

        Assert.Equal((false, false), (Tile(Supply).IsAffordable, _game.IsShowing<CaseScreen>()));
        Assert.Equal((money, cards), (Money, Cards));
    }

    [Fact]
    public void A_one_time_offer_stays_taken_and_the_daily_one_comes_back_only_after_its_cooldown()
    {
        var (once, daily) = (Tile("One-time Offer").Offer!.Address, Tile("Daily Offer").Offer!.Address);
        Take("One-time Offer");
        for (var taken = 0; Tile("Daily Offer").Offer is not null; taken++)
        {
            // Keeps the loop from running forever if the daily offers never ran out: after six of
            // them the assertion fails.
            Assert.InRange(taken, 0, 5);
            Take("Daily Offer");
        }

        // The two advances put the checks at 23 and 25 hours, one on either side of the cooldown.
        _game.Calendar.Advance(TimeSpan.FromHours(23));
        Restart();
        Assert.Null(Tile("Daily Offer").Offer);

        _game.Calendar.Advance(TimeSpan.FromHours(2));
        Restart();
        Assert.NotEqual(daily, Tile("Daily Offer").Offer!.Address);
        Assert.NotEqual(once, Tile("One-time Offer").Offer?.Address);
    }

    private OfferView Tile(string name) => _game.Visible<OfferView>(name).Single();

    /// <summary>
    /// Works for tiles whose offer is paid with an item; an empty tile or another kind of price
    /// makes it throw.
    /// </summary>
    private int PriceOf(string tile) => ((ItemPrice)Tile(tile).Offer!.Price!).Amount;

    private void Take(string tile)
    {
        // Some offers open a case and others give their reward directly, so the case is collected
        // only if one is showing.
        _game.Press(tile, thenRun: 1);
        if (_game.IsShowing<CaseScreen>())
        {
            Collect();
        }
    }

    private void Collect()
    {
        // The button appears some time into the presentation, so it is waited for before it is
        // pressed. The last assertion makes sure that the next tap of a test does not land on a
        // case screen.
        _game.RunUntil(() => _game.Shows("Collect"));
        _game.Run(0.3f);
        _game.Press("Collect", thenRun: 1);
        Assert.False(_game.IsShowing<CaseScreen>());
    }

    private void Restart()
    {
        // The tab has to be pressed again after each restart, because the offer tiles are looked
        // for among visible things.
        _game.Restart();
        _game.Run(0.5f);
        _game.Press("Cards Tab/Button", thenRun: 1);
    }
}
