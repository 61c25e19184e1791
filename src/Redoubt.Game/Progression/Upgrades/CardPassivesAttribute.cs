/*
 * Replaces its bonuses with those of another such attribute, and ignores null or any other kind of
 * source.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>The bonuses that a card gains with its levels.</summary>
public sealed class CardPassivesAttribute : AttributeBase
{
    [Authored(Shorthand = true)] public List<CardPassiveInfo> Values { get; set; } = [];

    public override void SetInstance(IAttribute? other)
    {
        if (other is CardPassivesAttribute source)
        {
            // Makes a new list over the same entries, so additions to one list stay out of the
            // other.
            Values = [.. source.Values];
            RaiseChanged();
        }
    }
}
