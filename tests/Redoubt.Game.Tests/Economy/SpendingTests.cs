/*
 * Plays 400 random turns against the shipped economy and checks the books after each step. A turn
 * adds some Money, tries one offer and then one card upgrade. The local functions Buy and Upgrade
 * record the holdings first, make the attempt, and compare what changed with the price. Totals
 * kept across the turns show at the end that enough kinds of purchase were really reached.
 */
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests.Economy;

public class SpendingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_offers_cases_unlocks_and_upgrades_never_overdraw_and_always_give_what_was_paid_for(int seed)
    {
        using var game = new TestGame(seed, TestGame.EmptyMission);
        // The same seed drives the game and the choices made here, so a failing case can be
        // repeated.
        var dice = new RandomSource(seed);
        var (inventories, upgrades) = (game.Get<InventoriesManager>(), game.Get<UpgradeManager>());
        var offers = game.World.Catalog.Load<OffersConfig>("config/offers").Offers;
        // Cards are the catalogue items that have an upgrade level, so GetCurrentInfo is asked
        // about nothing else.
        var cards = game.Get<ItemsManager>().GetItemsDatas().Select(data => new Item(data).Id)
            .Where(id => upgrades.GetUpgradeLevel(id) is not null).ToList();
        var (bought, upgraded) = (new HashSet<Type>(), 0);

        for (var turn = 0; turn < 400; turn++)
        {
            // About one turn in fifty brings 3,000 so that dear offers come within reach.
            // Otherwise at most 79 is added, which leaves many attempts short of money.
            inventories.AddItem(ItemIds.Money, dice.Range(0, 50) == 0 ? 3000 : dice.Range(0, 80));
            Buy(offers[dice.Range(0, offers.Count)]);
            Upgrade(cards[dice.Range(0, cards.Count)]);
            Assert.All(inventories.GetItems(), item => Assert.True(item.Amount >= 0, $"{item.Id}: {item.Amount}"));
        }

        // Without these two checks the test could pass while refusing nearly everything. The first
        // asks that each of the three reward kinds was bought at least once.
        Assert.Superset(new HashSet<Type> { typeof(ItemReward), typeof(CaseReward), typeof(UnlockReward) }, bought);
        Assert.True(upgraded > 10);

        int Money() => inventories.GetItemAmount(ItemIds.Money);

        void Buy(OfferData offer)
        {
            var (money, held) = (Money(), cards.ConvertAll(inventories.GetItemAmount));
            var isBought = game.Finish(game.Get<OffersManager>().TryExecuteOffer(offer));
            var price = isBought ? (offer.Price as ItemPrice)?.Amount ?? 0 : 0;
            // Pairs each card with its amount before the attempt; both lists follow the order of
            // cards, so Zip lines them up.
            var gains = cards.Zip(held, (card, before) => inventories.GetItemAmount(card) - before).ToList();
            // Adding the price back leaves what the reward itself gave in Money. Going from 500 to
            // 400 at a price of 100 counts as 0, and a reward that also gives 30 counts as 30.
            gains.Add(Money() - money + price);

            // The comparison binds before the equality, so this reads as no losses, and some gain
            // exactly when bought. A refused offer must therefore leave each entry at 0.
            Assert.True(gains.Min() >= 0 && gains.Sum() > 0 == isBought, $"{offer} gave {string.Join(", ", gains)}");
            if (isBought)
            {
                bought.Add(offer.Reward.GetType());
            }
        }

        void Upgrade(string card)
        {
            // Both are read before the attempt, because a successful upgrade moves the card on to
            // another level. The expected state is a value tuple, so it can be edited without
            // touching the game.
            var (price, expected) = (upgrades.GetCurrentInfo(card)!, State());
            if (upgrades.TryUpgrade(card))
            {
                upgraded++;
                expected.Money -= price.MoneyUpgradePrice;
                expected.Cards -= price.CardsUpgradePrice;
                expected.Level++;
            }

            // Runs after a refusal too, when the state must be exactly what it was.
            Assert.Equal(expected, State());

            (int Money, int Cards, int? Level) State() =>
                (Money(), inventories.GetItemAmount(card), upgrades.GetUpgradeLevel(card));
        }
    }
}
