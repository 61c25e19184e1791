/*
 * Indexes the configured rarities by id once, at construction, and answers lookups from that index
 * instead of searching the list.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>Finds a rarity by its id.</summary>
public sealed class RarityManager(RarityConfig rarityConfig)
{
    private readonly OrderedDictionary<string, RarityData> _rarityDatas = rarityConfig.RarityDatas.IndexById();

    public RarityData? GetRarityData(string? rarityId) => _rarityDatas.Find(rarityId);
}
