/*
 * Registers OffersManager as an entry point and passes the authored config to its parameter named
 * config.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Offers;

/// <summary>Registers the offers.</summary>
public sealed class OffersManagerInstaller : IInstaller
{
    [Authored] private OffersConfig _config = null!;

    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<OffersManager>().WithParameter("config", _config);
}
