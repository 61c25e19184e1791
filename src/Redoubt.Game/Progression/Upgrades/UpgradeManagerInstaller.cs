/*
 * Hands the authored upgrade config to the UpgradeManager entry point by parameter name, so the
 * string must match that parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>Registers the upgrade manager.</summary>
public sealed class UpgradeManagerInstaller : IInstaller
{
    [Authored] private UpgradeConfig _upgradeConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<UpgradeManager>().WithParameter("upgradeConfig", _upgradeConfig);
}
