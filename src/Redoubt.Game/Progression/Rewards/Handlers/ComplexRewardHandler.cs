/*
 * Treats a bundle as its parts: RewardsManager is asked about each in turn, then given them
 * together to receive, so bundles can be nested.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>Hands each part of a bundle to its own handler.</summary>
public sealed class ComplexRewardHandler : RewardHandler<ComplexReward>
{
    private RewardsManager _rewardsManager = null!;

    [Inject]
    public void Construct(RewardsManager rewardsManager) => _rewardsManager = rewardsManager;

    public override async Flow<bool> CanReceive(IReward reward)
    {
        foreach (var part in PartsOf(reward))
        {
            // The first refusal settles the answer and later parts are not asked; an empty bundle
            // is receivable.
            if (!await _rewardsManager.CanReceive(part))
            {
                return false;
            }
        }

        return true;
    }

    public override Flow<bool> TryReceive(IReward reward)
    {
        _rewardsManager.ReceiveAll(PartsOf(reward));
        // Tells whether the reward was a bundle, not whether its parts were received.
        return Flow.FromResult(reward is ComplexReward);
    }

    /// <summary>
    /// A bundle that lists itself is left out of its own parts, since handing it on would lead back
    /// here without end.
    /// </summary>
    private static IEnumerable<IReward> PartsOf(IReward reward) =>
        (reward as ComplexReward)?.Rewards.Where(part => part != reward) ?? [];
}
