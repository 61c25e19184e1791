/*
 * Answers each receipt with success and touches no state, and gives a default case status whatever
 * reward it is asked about.
 */
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>Accepts the reward and changes nothing.</summary>
public sealed class RandomExistItemRewardHandler : InstantRewardHandler<RandomExistItemReward>
{
    public override IRewardStatus GetRewardStatus(IReward reward) => default(CaseRewardStatus);

    protected override bool Receive(RandomExistItemReward reward) => true;
}
