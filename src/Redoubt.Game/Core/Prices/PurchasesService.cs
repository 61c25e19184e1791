/*
 * Indexes the given handlers by price class once, at construction, and then forwards each call to
 * the handler found for the price.
 */
namespace Redoubt.Game.Core.Prices;

/// <inheritdoc/>
public sealed class PurchasesService : IPurchasesService
{
    private readonly HandlerTable<IPriceHandler> _priceHandlers = new();

    public PurchasesService(IEnumerable<IPriceHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            // The handler enters the table before its Initialize runs.
            _priceHandlers.Add(handler.PriceType, handler);
            handler.Initialize();
        }
    }

    public IPriceHandler? GetPriceHandler(IPrice? price) => _priceHandlers.Find(price);

    public IPriceStatus? GetPriceStatus(IPrice? price) => GetPriceHandler(price)?.GetPriceStatus(price!);

    /// <summary>
    /// With no handler the conditional call yields null, which ?? turns into a false result.
    /// </summary>
    public Flow<bool> CanPurchase(IPrice? price) => GetPriceHandler(price)?.CanPurchase(price!) ?? Flow.FromResult(false);

    public Flow<bool> TryPurchase(IPrice? price) => GetPriceHandler(price)?.TryPurchase(price!) ?? Flow.FromResult(false);
}
