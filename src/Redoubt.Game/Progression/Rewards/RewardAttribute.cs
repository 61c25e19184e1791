using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>What its holder pays out.</summary>
public class RewardAttribute : ValueAttribute<IReward?>
{
    protected override bool IsUnchanged(IReward? value) => false;

    protected override bool Accepts(ValueAttribute<IReward?> source) => source is RewardAttribute;
}

/// <summary>What its holder pays out on top.</summary>
public sealed class BonusRewardAttribute : RewardAttribute;
