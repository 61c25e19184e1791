/*
 * Registers a single PurchasesManager, which needs the IPurchasesService that
 * PurchasesServiceInstaller registers.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>Registers the purchases manager.</summary>
public sealed class PurchasesManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddSingle<PurchasesManager>();
}
