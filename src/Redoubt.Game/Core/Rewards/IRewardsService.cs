namespace Redoubt.Game.Core.Rewards;

/// <summary>Grants any reward through the handler of its class. Without one there is no status, and every answer is no.</summary>
public interface IRewardsService
{
    IRewardStatus? GetRewardStatus(IReward? reward);

    Flow<bool> CanReceive(IReward? reward);

    Flow<bool> TryReceive(IReward? reward);
}
