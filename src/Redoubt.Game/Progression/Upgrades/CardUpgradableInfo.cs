using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>One row of a card's upgrade table: its units at that level, and what it costs to leave it.</summary>
public sealed class CardUpgradableInfo
{
    [Authored] public int CardsUpgradePrice { get; init; }

    [Authored] public int MoneyUpgradePrice { get; init; }

    /// <summary>The damage, then the health.</summary>
    [Authored] public List<IAttribute> Characteristics { get; init; } = [];

    public int Damage => ((IntAttribute)Characteristics[0]).Value;

    public int Health => ((IntAttribute)Characteristics[1]).Value;
}
