namespace Redoubt.Game.Core.Prices;

/// <summary>Pays the prices of one class.</summary>
public interface IPriceHandler
{
    Type PriceType { get; }

    /// <summary>Runs when the service is built, before the handler is injected.</summary>
    void Initialize();

    IPriceStatus? GetPriceStatus(IPrice price);

    Flow<bool> CanPurchase(IPrice price);

    Flow<bool> TryPurchase(IPrice price);
}
