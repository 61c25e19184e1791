using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Levels;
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
        _game.Get<LevelsManager>().IncreaseLevel();
        Inventory.AddItem("Money", Fortune);
        Restart();
    }

    private InventoriesManager Inventory => _game.Get<InventoriesManager>();

    private int Money => Inventory.GetItem("Money")!.Amount;

    private int Cards => Inventory.GetItems().Where(item => item.Id is not ("Money" or "Energy")).Sum(item => item.Amount);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_case_bought_with_a_double_click_is_paid_once_and_gives_just_the_cards_that_it_shows()
    {
        var (money, cards, price) = (Money, Cards, PriceOf(Supply));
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
            _game.Press(Supply, thenRun: 0.3f);
            var parts = _game.Visible<CaseInstance>().Single().SceneObject.GetComponentsInChildren<Renderer>();
            List<string> look = [.. parts.Select(part =>
                $"{part.SceneObject.Name} {part.IsActiveAndEnabled} {part.Transform.Position:F2} {part.Transform.Forward:F2}")];
            Collect();
            return look;
        }
    }

    [Fact]
    public void An_offer_that_cannot_be_paid_says_so_and_takes_nothing()
    {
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
            Assert.InRange(taken, 0, 5);
            Take("Daily Offer");
        }

        _game.Calendar.Advance(TimeSpan.FromHours(23));
        Restart();
        Assert.Null(Tile("Daily Offer").Offer);

        _game.Calendar.Advance(TimeSpan.FromHours(2));
        Restart();
        Assert.NotEqual(daily, Tile("Daily Offer").Offer!.Address);
        Assert.NotEqual(once, Tile("One-time Offer").Offer?.Address);
    }

    private OfferView Tile(string name) => _game.Visible<OfferView>(name).Single();

    private int PriceOf(string tile) => ((ItemPrice)Tile(tile).Offer!.Price!).Amount;

    private void Take(string tile)
    {
        _game.Press(tile, thenRun: 1);
        if (_game.IsShowing<CaseScreen>())
        {
            Collect();
        }
    }

    private void Collect()
    {
        _game.RunUntil(() => _game.Shows("Collect"));
        _game.Run(0.3f);
        _game.Press("Collect", thenRun: 1);
        Assert.False(_game.IsShowing<CaseScreen>());
    }

    private void Restart()
    {
        _game.Restart();
        _game.Run(0.5f);
        _game.Press("Cards Tab/Button", thenRun: 1);
    }
}
