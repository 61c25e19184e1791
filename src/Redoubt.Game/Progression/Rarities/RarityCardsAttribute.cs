/*
 * Carries the card ids of a rarity, from which RandomRarityRewardDatas draws.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>The cards that belong to a rarity.</summary>
public sealed class RarityCardsAttribute : IdentityAttribute
{
    [Authored(Shorthand = true)] public List<string> ItemIds { get; set; } = [];

    public override void SetInstance(IAttribute? other)
    {
        if (other is RarityCardsAttribute source)
        {
            // Copied into a new list, so that later edits to one attribute's ids do not reach the
            // other.
            ItemIds = [.. source.ItemIds];
            RaiseChanged();
        }
    }
}
