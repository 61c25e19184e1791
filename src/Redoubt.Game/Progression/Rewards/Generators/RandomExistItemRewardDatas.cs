/*
 * Builds item rewards from the player's own cards. Unlocked cards below their highest upgrade
 * level become candidates, Pick draws among them when an amount is set, and each card taken gets
 * its own random count. Without candidates the result is empty.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>Copies of cards that the player has unlocked and can still upgrade.</summary>
public class RandomExistItemRewardDatas : RewardDatas
{
    /// <summary>How many cards are picked, never the same twice in a row. 0 takes every candidate once.</summary>
    [Authored] public int RandomAmount { get; init; }

    [Authored] public int RandomCountMin { get; init; }

    /// <summary>Inclusive.</summary>
    [Authored] public int RandomCountMax { get; init; }

    public override List<IReward> GetRewards(
        RarityConfig rarityConfig,
        InventoriesManager inventoriesManager,
        UpgradeManager upgradeManager,
        ItemsManager itemsManager)
    {
        var random = World.Current.Random;
        var candidates = inventoriesManager.GetItems()
            .Where(item => item.IsUnlocked)
            .Select(item => item.GetId() ?? "")
            .Where(id => upgradeManager.GetUpgradeLevel(id) < upgradeManager.GetMaxUpgradeLevel(id))
            .ToList();
        // Pick refuses the same index twice running, so with one candidate and an amount above 1
        // it would never end; a lone card is therefore given once, whatever RandomAmount says.
        var picked = candidates.Count > 1 && RandomAmount > 0 ? Pick(candidates, random) : candidates;
        // The upper end of Range is exclusive, hence the 1 added: a count of 2 to 4 calls Range(2,
        // 5).
        return [.. picked.Select(id => new ItemReward(id, random.Range(RandomCountMin, RandomCountMax + 1)))];
    }

    private List<string> Pick(List<string> candidates, RandomSource random)
    {
        List<string> picked = [];
        // No index is -1, so the first draw is always taken. A repeat is rolled again without
        // counting: for an amount of 2, rolls 2, 2, 0 pick candidates 2 and 0.
        for (var previous = -1; picked.Count < RandomAmount;)
        {
            var index = random.Range(0, candidates.Count);
            if (index != previous)
            {
                picked.Add(candidates[previous = index]);
            }
        }

        return picked;
    }
}
