using Redoubt.Game.Core.Prices;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>Where the rest of the game pays a price, whatever its kind.</summary>
public sealed class PurchasesManager(IPurchasesService purchasesService)
{
    public IPriceStatus? GetPriceStatus(IPrice? price) => purchasesService.GetPriceStatus(price);

    public Flow<bool> CanPurchase(IPrice? price) => purchasesService.CanPurchase(price);

    public Flow<bool> TryPurchase(IPrice? price) => purchasesService.TryPurchase(price);
}
