/*
 * Checks the price, the limits and the saved levels of card upgrades. Prices and strengths come
 * from GetCurrentInfo, money and cards are put into the inventory to match, and TryUpgrade spends
 * them. The tests on saved levels plant an "Upgrades" record during a restart, so the manager has
 * to load it as it would a player's own.
 */
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests.Progression;

public sealed class UpgradeManagerTests : IDisposable
{
    private const string Card = "Grenadier";

    private readonly TestGame _game = new();

    private UpgradeManager Upgrades => _game.Get<UpgradeManager>();

    private InventoriesManager Inventories => _game.Get<InventoriesManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void An_upgrade_takes_the_whole_price_of_the_present_level_or_nothing(int moneyShort, int cardsShort, bool succeeds)
    {
        var price = Upgrades.GetCurrentInfo(Card)!;
        // A shortage of 0 gives exactly the price, so a successful upgrade must leave nothing
        // over. A shortage of 1 in either currency must stop it.
        var (money, cards) = (price.MoneyUpgradePrice - moneyShort, price.CardsUpgradePrice - cardsShort);
        Inventories.AddItem(ItemIds.Money, money);
        Inventories.AddItem(Card, cards);

        Assert.Equal(succeeds, Upgrades.CanUpgrade());
        Assert.Equal(succeeds, Upgrades.TryUpgrade(Card));

        // A refused upgrade must leave both amounts as they were, also the one that would have
        // been enough.
        Assert.Equal(succeeds ? 0 : money, Inventories.GetItemAmount(ItemIds.Money));
        Assert.Equal(succeeds ? 0 : cards, Inventories.GetItemAmount(Card));
        Assert.Equal(succeeds ? 2 : 1, Upgrades.GetUpgradeLevel(Card));
        Assert.Equal(!succeeds, Upgrades.IsFirstUpgrade);
    }

    [Fact]
    public void A_card_that_the_saved_levels_lack_starts_at_one_and_grows_stronger_up_to_its_last_level()
    {
        _game.Restart(() => _game.WriteRecord("Upgrades", """{"Tank":4,"Retired card":2}"""));
        Inventories.AddItem(ItemIds.Money, 1_000_000);
        Inventories.AddItem(Card, 1_000);

        // The loop condition performs the upgrade, so "before" holds the figures from just ahead
        // of it. The loop ends when TryUpgrade refuses, which must be at the last level and not
        // for want of money or cards.
        for (var before = Upgrades.GetCurrentInfo(Card)!; Upgrades.TryUpgrade(Card); before = Upgrades.GetCurrentInfo(Card)!)
        {
            var after = Upgrades.GetCurrentInfo(Card)!;
            Assert.True(after.Damage > before.Damage && after.Health > before.Health);
        }

        Assert.Equal((10, true), (Upgrades.GetUpgradeLevel(Card), Upgrades.IsOnMaxLevel(Card)));
        Assert.Equal(4, Upgrades.GetUpgradeLevel("Tank"));
        // Money is an item without upgrades, so the answer is null and not false.
        Assert.Null(Upgrades.IsOnMaxLevel(ItemIds.Money));
    }

    [Fact]
    public void A_card_level_that_its_table_lacks_comes_to_the_nearest_level_and_every_other_card_keeps_its_own()
    {
        const string Saved = """{"Tank":0,"Grenadier":14,"Commando":7,"Rifle Platoon":3,"Retired card":2}""";

        _game.Restart(() => _game.WriteRecord("Upgrades", Saved));

        // 0 comes up to 1 and 14 comes down to 10. The retired card keeps its 2.
        Assert.Equal(
            [1, 10, 7, 3, 2],
            new[] { "Tank", Card, "Commando", "Rifle Platoon", "Retired card" }.Select(id => Upgrades.GetUpgradeLevel(id)));
        _game.Restart();
        // There have been two starts since the record was planted, so a single warning shows that
        // the mended levels were saved and accepted the second time.
        Assert.Single(_game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"Upgrades\""));
        Assert.Equal(1, Upgrades.GetUpgradeLevel("Tank"));
        Assert.Contains("\"Grenadier\":10", _game.ReadRecord("Upgrades"));
        // A level out of range is mended in place, so the record is not set aside as damaged.
        Assert.Empty(Directory.GetFiles(_game.World.DataFolder, "*.damaged-*"));
    }
}
