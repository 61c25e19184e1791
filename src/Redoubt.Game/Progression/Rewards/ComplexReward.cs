/*
 * Bundles rewards for ComplexRewardHandler, which passes the parts on through RewardsManager; its
 * text is theirs joined without a separator.
 */
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>Several rewards, received in order.</summary>
public sealed class ComplexReward : IReward
{
    [Authored(Shorthand = true)] public List<IReward> Rewards { get; init; } = [];

    public override string ToString() => string.Concat(Rewards);
}
