/*
 * Hands the authored price handlers to a new PurchasesService, and injects them in Construct,
 * where a resolver is at hand, so that handlers such as ItemPriceHandler get their managers.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Prices;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>Builds the purchases service from its price handlers.</summary>
public sealed class PurchasesServiceInstaller : IInstaller
{
    [Authored] private List<IPriceHandler> _priceHandlers = [];

    public void Install(ServiceRegistry registry) =>
        registry.AddInstance(new PurchasesService(_priceHandlers)).As<IPurchasesService>();

    [Inject]
    public void Construct(IResolver objectResolver) => _priceHandlers.ForEach(objectResolver.Inject);
}
