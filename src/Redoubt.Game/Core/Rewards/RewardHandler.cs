/*
 * Keys a handler by TReward, while its methods still take a plain IReward, so a derived class
 * casts before it reads TReward's own members.
 */
namespace Redoubt.Game.Core.Rewards;

/// <summary>Base of the handler for <typeparamref name="TReward"/>.</summary>
public abstract class RewardHandler<TReward> : IRewardHandler
    where TReward : IReward
{
    public Type RewardType => typeof(TReward);

    public virtual void Initialize()
    {
    }

    public virtual IRewardStatus? GetRewardStatus(IReward reward) => null;

    public abstract Flow<bool> CanReceive(IReward reward);

    public abstract Flow<bool> TryReceive(IReward reward);
}
