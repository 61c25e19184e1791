using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>Builds the rewards service over the authored handlers, and injects them once the container exists.</summary>
public sealed class RewardsServiceInstaller : IInstaller
{
    [Authored] private List<IRewardHandler> _rewardHandlers = [];

    public void Install(ServiceRegistry registry) =>
        registry.AddInstance(new RewardsService(_rewardHandlers)).As<IRewardsService>();

    [Inject]
    public void Construct(IResolver resolver) => _rewardHandlers.ForEach(resolver.Inject);
}
