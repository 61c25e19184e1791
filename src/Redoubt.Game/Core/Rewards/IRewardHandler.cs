namespace Redoubt.Game.Core.Rewards;

/// <summary>Grants the rewards of one class.</summary>
public interface IRewardHandler
{
    Type RewardType { get; }

    /// <summary>Runs when the service is built, before the handler is injected.</summary>
    void Initialize();

    IRewardStatus? GetRewardStatus(IReward reward);

    Flow<bool> CanReceive(IReward reward);

    Flow<bool> TryReceive(IReward reward);
}
