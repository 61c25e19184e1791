/*
 * Files each handler under its RewardType as the service is built; later calls find the handler by
 * the reward and pass the reward on.
 */
namespace Redoubt.Game.Core.Rewards;

/// <inheritdoc/>
public sealed class RewardsService : IRewardsService
{
    private readonly HandlerTable<IRewardHandler> _rewardHandlers = new();

    public RewardsService(IEnumerable<IRewardHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            _rewardHandlers.Add(handler.RewardType, handler);
            // Handlers further along the sequence are not in the table yet.
            handler.Initialize();
        }
    }

    public IRewardHandler? GetRewardHandler(IReward? reward) => _rewardHandlers.Find(reward);

    public IRewardStatus? GetRewardStatus(IReward? reward) => GetRewardHandler(reward)?.GetRewardStatus(reward!);

    /// <summary>
    /// With no handler found, the call is skipped and the null becomes a false result.
    /// </summary>
    public Flow<bool> CanReceive(IReward? reward) => GetRewardHandler(reward)?.CanReceive(reward!) ?? Flow.FromResult(false);

    public Flow<bool> TryReceive(IReward? reward) => GetRewardHandler(reward)?.TryReceive(reward!) ?? Flow.FromResult(false);
}
