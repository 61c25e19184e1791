/*
 * Carries a rarity id that is authored, passed to the constructor or copied from another
 * attribute.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>The id of a card's rarity.</summary>
public sealed class RarityAttribute(string rarity) : IdentityAttribute
{
    public RarityAttribute()
        : this("")
    {
    }

    [Authored(Shorthand = true)] public string Rarity { get; private set; } = rarity;

    public override void SetInstance(IAttribute? other)
    {
        // Null or an attribute of another class leaves the id as it is and raises no change.
        if (other is RarityAttribute source)
        {
            Rarity = source.Rarity;
            RaiseChanged();
        }
    }
}
