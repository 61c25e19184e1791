using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>The one way in which offers, quests, levels and cases hand out rewards.</summary>
public sealed class RewardsManager(IRewardsService rewardsService)
{
    public IRewardStatus? GetRewardStatus(IReward? reward) => rewardsService.GetRewardStatus(reward);

    public Flow<bool> CanReceive(IReward? reward) => rewardsService.CanReceive(reward);

    public Flow<bool> TryReceive(IReward? reward) => rewardsService.TryReceive(reward);

    /// <summary>Starts the receipt of each reward in order, without waiting for any.</summary>
    public void ReceiveAll(IEnumerable<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            TryReceive(reward).Forget();
        }
    }
}
