using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Prices;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>Pays item prices. Its answers are ready on return, so nothing can come between the test and the payment.</summary>
public sealed class ItemPriceHandler : PriceHandler<ItemPrice>
{
    private InventoriesManager _inventoriesManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    public override Flow<bool> CanPurchase(IPrice price) =>
        Flow.FromResult(price is ItemPrice cost && _inventoriesManager.ContainsItem(cost.ItemDataId, cost.Amount));

    public override Flow<bool> TryPurchase(IPrice price) =>
        Flow.FromResult(price is ItemPrice cost && _inventoriesManager.TryRemoveItem(cost.ItemDataId, cost.Amount));
}
