/*
 * Turns the entry that WeightedRewardDatas has drawn into its item, with MinValue as the amount;
 * MaxValue is not read.
 */
using Redoubt.Game.Progression.Rarities;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>Items drawn by weight.</summary>
public sealed class RandomItemRewardDatas : WeightedRewardDatas<RewardItemData>
{
    protected override ItemReward RewardFor(RewardItemData entry, RarityConfig rarityConfig) => new(entry.ItemId, entry.MinValue);
}
