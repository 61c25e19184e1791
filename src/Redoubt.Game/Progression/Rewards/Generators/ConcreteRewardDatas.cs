/*
 * Turns each authored entry into one item reward, in list order, with MinValue as the amount;
 * MaxValue is not read and nothing is rolled.
 */
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Progression.Rarities;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>The same items every time.</summary>
public class ConcreteRewardDatas : RewardDatas
{
    [Authored(Shorthand = true)] public List<RewardItemData> RewardDatas { get; init; } = [];

    public override List<IReward> GetRewards(RarityConfig rarityConfig) =>
        [.. RewardDatas.Select(entry => new ItemReward(entry.ItemId, entry.MinValue))];
}
