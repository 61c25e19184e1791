using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Offers.Daily;

/// <summary>Registers the daily offers. It must come after the offers, whose records it reads at start-up.</summary>
public sealed class DailyOffersManagerInstaller : IInstaller
{
    [Authored] private DailyOffersConfig _config = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<DailyOffersManager>().WithParameter("config", _config);
}
