namespace Redoubt.Game.Core.Prices;

/// <summary>Pays any price through the handler of its class. Without one there is no status, and every answer is no.</summary>
public interface IPurchasesService
{
    IPriceStatus? GetPriceStatus(IPrice? price);

    Flow<bool> CanPurchase(IPrice? price);

    Flow<bool> TryPurchase(IPrice? price);
}
