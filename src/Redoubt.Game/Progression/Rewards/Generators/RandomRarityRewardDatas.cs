/*
 * Turns the rarity entry that WeightedRewardDatas has drawn into one card, found by a second draw
 * over that rarity's card ids.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Progression.Rarities;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>A rarity drawn by weight, then any one of its cards.</summary>
public sealed class RandomRarityRewardDatas : WeightedRewardDatas<RewardRarityData>
{
    protected override ItemReward RewardFor(RewardRarityData entry, RarityConfig rarityConfig)
    {
        // An entry that names an unconfigured rarity throws here, which ends the whole GetRewards
        // call, not just this draw.
        var rarity = rarityConfig.RarityDatas.Find(data => data.GetId() == entry.RarityId)
            ?? throw new InvalidOperationException($"There is no rarity \"{entry.RarityId}\".");
        var cards = rarity.RequireAttribute<StaticsTag, RarityCardsAttribute>().ItemIds;
        return new ItemReward(cards[World.Current.Random.Range(0, cards.Count)], entry.MinValue);
    }
}
