/*
 * Keeps the ids of unlocked items and marks the matching items with an attribute. Start loads the
 * saved ids, subscribes to additions and then goes through the default inventory once; from then
 * on, additions to the base inventory are tested as they happen. An item whose id was saved only
 * gets its mark back, while others go through TryUnlockItem, which may pay a price.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Events;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Economy.Purchases;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>Unlocks an item, for good, once its unlock amount is held and its unlock price, if it has one, is paid.</summary>
internal sealed class ItemUnlocks(
    SavedRecord<List<string>> record,
    InventoriesManager inventoriesManager,
    ItemsManager itemsManager,
    OffersManager offersManager,
    EventsManager eventsManager)
{
    private List<string> _unlockedItems = [];

    public void Start()
    {
        record.TryLoad(out var saved);
        _unlockedItems = saved ?? [];
        inventoriesManager.OnItemAdded += HandleItemAdding;
        UpdateItemsUnlockStatus();
    }

    private void UpdateItemsUnlockStatus()
    {
        // GetItems returns a new list, so a purchase that adds an entry to the inventory cannot
        // disturb this loop.
        foreach (var item in inventoriesManager.GetItems().Where(item => !item.IsUnlocked))
        {
            if (_unlockedItems.Contains(item.Id))
            {
                item.AddAttribute<DynamicsTag, UnlockedEffectAttribute>();
            }
            else
            {
                TryUnlockItem(item).Forget();
            }
        }
    }

    private void HandleItemAdding(string inventoryId, string itemId, int amount)
    {
        if (inventoryId == ItemIds.BaseInventory
            && !_unlockedItems.Contains(itemId)
            && inventoriesManager.GetItem(itemId) is { IsUnlocked: false } item)
        {
            TryUnlockItem(item).Forget();
        }
    }

    private async Flow TryUnlockItem(Item item)
    {
        // The order matters, as the price is paid last. With an unlock amount of 5, an item at 4
        // stops before any purchase; at 5 the price is tried, and an item without one unlocks at
        // once. A missing unlock amount makes the comparison false, so such an item stays locked.
        if (itemsManager.GetItemData(item.Id) is { } data
            && item.Amount >= data.GetAttribute<StaticsTag, UnlockAmountAttribute>()?.Value
            && (data.GetAttribute<StaticsTag, UnlockPriceAttribute>()?.Price is not { } price
                || await offersManager.TryPurchase(price)))
        {
            item.AddAttribute<DynamicsTag, UnlockedEffectAttribute>();
            eventsManager.Fire(new UnlockItemEvent(item.Id));
            _unlockedItems.Add(item.Id);
        }

        ReceiveEquipmentsUnlockStatusToDatabase();
    }

    private void ReceiveEquipmentsUnlockStatusToDatabase() => record.Save(_unlockedItems);
}
