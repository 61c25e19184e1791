/*
 * Registers a single RewardsManager, which needs the IRewardsService that RewardsServiceInstaller
 * registers.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>Registers the rewards manager.</summary>
public sealed class RewardsManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddSingle<RewardsManager>();
}
