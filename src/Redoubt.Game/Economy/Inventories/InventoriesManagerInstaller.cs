/*
 * Registers InventoriesManager as an entry point and hands it the authored config under the
 * parameter name inventoriesConfig.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Inventories;

/// <summary>Registers the inventories.</summary>
public sealed class InventoriesManagerInstaller : IInstaller
{
    [Authored] private InventoriesConfig _inventoriesConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<InventoriesManager>().WithParameter("inventoriesConfig", _inventoriesConfig);
}
