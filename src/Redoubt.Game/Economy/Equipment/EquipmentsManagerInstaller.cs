/*
 * Registers the equipment configuration as an instance, so that the manager's constructor and
 * EquipmentsCheat can ask for it, and adds the manager and the controller as entry points.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>Registers the equipment and its configuration.</summary>
public sealed class EquipmentsManagerInstaller : IInstaller
{
    [Authored] private EquipmentsConfig _equipmentsConfig = null!;

    public void Install(ServiceRegistry registry)
    {
        registry.AddInstance(_equipmentsConfig);
        registry.AddEntryPoint<EquipmentsManager>();
        registry.AddEntryPoint<EquipmentsController>();
    }
}
