using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>A handler whose work is done within the call. It refuses a reward of another class.</summary>
public abstract class InstantRewardHandler<TReward> : RewardHandler<TReward>
    where TReward : IReward
{
    public sealed override Flow<bool> CanReceive(IReward reward) => Flow.FromResult(reward is TReward own && IsReceivable(own));

    public sealed override Flow<bool> TryReceive(IReward reward) => Flow.FromResult(reward is TReward own && Receive(own));

    protected virtual bool IsReceivable(TReward reward) => true;

    /// <returns>Whether the player got it.</returns>
    protected abstract bool Receive(TReward reward);
}
