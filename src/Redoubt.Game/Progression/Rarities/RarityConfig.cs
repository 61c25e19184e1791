/*
 * Lists the rarities that RarityManager indexes and RandomRarityRewardDatas searches.
 */
namespace Redoubt.Game.Progression.Rarities;

/// <summary>Every rarity.</summary>
public sealed class RarityConfig : Asset
{
    [Authored] public List<RarityData> RarityDatas { get; init; } = [];
}
