/*
 * Checks what rewards put into the inventory and which cards the random generators may draw. The
 * first two tests pass rewards through the RewardsManager and read the result from the
 * InventoriesManager. The last two call a generator directly with the game's own configuration and
 * look only at the list it returns. The test framework builds the class anew for each test, so no
 * test sees another's inventory.
 */
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Rewards.Generators;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests.Progression;

public sealed class RewardsTests : IDisposable
{
    private readonly TestGame _game = new();

    private RewardsManager Rewards => _game.Get<RewardsManager>();

    private InventoriesManager Inventories => _game.Get<InventoriesManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_unlock_reward_gives_what_is_lacking_and_never_takes_cards_away()
    {
        var unlock = new UnlockReward { ItemId = "Tank" };

        Assert.True(Rewards.CanReceive(unlock).Result);
        Assert.True(Rewards.TryReceive(unlock).Result);
        // Once the card is held there is nothing left to unlock, so the same reward is no longer
        // receivable.
        Assert.False(Rewards.CanReceive(unlock).Result);
        Inventories.AddItem("Tank", 20);
        var held = Inventories.GetItemAmount("Tank");
        // The outcome of this call does not matter, only that the amount held stays the same, so
        // its result is dropped.
        Rewards.TryReceive(unlock).Forget();

        Assert.Equal(held, Inventories.GetItemAmount("Tank"));
    }

    [Fact]
    public void A_bundle_is_receivable_only_if_all_of_it_is_and_arrives_in_order()
    {
        var bundle = new ComplexReward { Rewards = [new ItemReward(ItemIds.Money, 5), new ItemReward("Tank", 2)] };
        List<string> added = [];
        Inventories.OnItemAdded += (_, id, amount) => added.Add($"{amount} {id}");

        Assert.Null(Rewards.GetRewardStatus(bundle.Rewards[0]));
        Assert.True(Rewards.CanReceive(bundle).Result);
        // The bad part sits beside a bundle that is fine by itself, so one unreceivable reward
        // must spoil the whole, nested bundle included.
        var spoilt = new ComplexReward { Rewards = [bundle, new UnlockReward { ItemId = "Nothing" }] };
        Assert.False(Rewards.CanReceive(spoilt).Result);
        Assert.True(Rewards.TryReceive(bundle).Result);

        Assert.Equal(["5 Money", "2 Tank"], added);
    }

    [Fact]
    public void Every_card_of_a_rarity_can_be_drawn()
    {
        var generator = new RandomRarityRewardDatas
        {
            AvailableDropsCount = 100,
            RewardDatas = { [1] = new RewardRarityData { RarityId = "Rare", MinValue = 1 } },
        };

        // If both cards are equally likely, a hundred draws all but rule out that one is missing
        // by chance.
        Assert.Equal(["Commando", "Grenadier"], Ids(generator.GetRewards(_game.Get<RarityConfig>())).Distinct().Order());
    }

    [Fact]
    public void Owned_cards_are_drawn_only_while_they_can_be_upgraded_and_never_twice_in_a_row()
    {
        // The Tank is owned but saved at level 10, so the draw has to pass it over.
        _game.Restart(() => _game.WriteRecord("Upgrades", """{"Tank":10}"""));
        Inventories.AddItem("Tank", 1);
        Inventories.AddItem("Grenadier", 1);
        var generator = new RandomExistItemRewardDatas { RandomAmount = 50, RandomCountMin = 2, RandomCountMax = 3 };

        var rewards = generator.GetRewards(
            _game.Get<RarityConfig>(), Inventories, _game.Get<UpgradeManager>(), _game.Get<ItemsManager>());

        // Two cards remain to be drawn, so without repeats each pair of draws holds both. Sorting
        // the pair leaves open which came first.
        Assert.All(Ids(rewards).Chunk(2), pair => Assert.Equal(["Grenadier", ItemIds.InfantrySquad], pair.Order()));
        // Both ends of the range are included: 2 and 3 must each occur, and nothing else.
        Assert.Equal([2, 3], rewards.Cast<ItemReward>().Select(reward => reward.Amount).Distinct().Order());
    }

    private static IEnumerable<string> Ids(List<IReward> rewards) => rewards.Cast<ItemReward>().Select(reward => reward.ItemId);
}
