using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>A bonus, and the card level that earns it.</summary>
public sealed class CardPassiveInfo
{
    [Authored] public int RequiredLevel { get; init; }

    [Authored] public List<IAttribute> Characteristics { get; init; } = [];
}
