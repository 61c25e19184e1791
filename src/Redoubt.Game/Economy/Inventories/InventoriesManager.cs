using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Inventories;

/// <summary>Owns every item amount: money, energy, cards, equipment. As a container it is the default inventory.</summary>
public sealed class InventoriesManager(
    InventoriesConfig inventoriesConfig, ItemsManager itemsManager, DatabaseManager databaseManager)
    : IEntryPoint, IItemsContainer
{
    private readonly SavedRecord<OrderedDictionary<string, OrderedDictionary<string, Item>>> _record =
        databaseManager.Record<OrderedDictionary<string, OrderedDictionary<string, Item>>>(
            inventoriesConfig.InventoryDatabaseKey, MendAmounts);

    private OrderedDictionary<string, OrderedDictionary<string, Item>> _items = [];

    public event Action<string, string, int>? OnItemAdded;

    public event Action<string, string, int>? OnItemRemoved;

    private string DefaultId => inventoriesConfig.InventoryDefaultId;

    public void Initialize()
    {
        if (_record.TryLoad(out var saved))
        {
            _items = saved ?? [];
            return;
        }

        foreach (var (inventoryId, templates) in inventoriesConfig.InitialItems)
        {
            var inventory = _items[inventoryId] = [];
            foreach (var template in templates.Where(template => template.Id.Length > 0))
            {
                inventory.Add(template.Id, new Item(itemsManager.GetItemData(template.Id), template.Amount));
            }
        }

        ProvideItemsToDatabase();
    }

    public Item? GetItem(string itemId) => GetItem(DefaultId, itemId);

    public Item? GetItem(string inventoryId, string itemId) => GetItems(inventoryId)?.GetValueOrDefault(itemId);

    public List<Item> GetItems() => [.. GetItems(DefaultId)?.Values ?? []];

    /// <summary>The live entries of an inventory, or null when nothing was ever put into it.</summary>
    public IReadOnlyDictionary<string, Item>? GetItems(string itemsContainerId) => _items.GetValueOrDefault(itemsContainerId);

    public bool ContainsItem(string inventoryId, string itemId, int itemAmount = 0) =>
        GetItem(inventoryId, itemId)?.Amount >= itemAmount;

    public bool ContainsItem(string inventoryId, Item item) =>
        item.Id.Length > 0 && ContainsItem(inventoryId, item.Id, Math.Max(item.Amount, 0));

    public void AddItem(string itemId, int itemAmount) => AddItem(DefaultId, itemId, itemAmount);

    /// <summary>Any amount is taken as it is: 0 makes the entry, and a negative one lowers it.</summary>
    public void AddItem(string inventoryId, string itemId, int itemAmount)
    {
        if (!_items.TryGetValue(inventoryId, out var inventory))
        {
            _items.Add(inventoryId, inventory = []);
        }

        itemsManager.AddTo(inventory, itemId, itemAmount);
        OnItemAdded?.Invoke(inventoryId, itemId, itemAmount);
        ProvideItemsToDatabase();
    }

    public void RemoveItem(string itemId, int itemAmount) => RemoveItem(DefaultId, itemId, itemAmount);

    public void RemoveItem(string inventoryId, string itemId, int itemAmount)
    {
        if (GetItem(inventoryId, itemId) is { } item && item.Amount >= itemAmount)
        {
            item.Amount -= itemAmount;
            OnItemRemoved?.Invoke(inventoryId, itemId, itemAmount);
            ProvideItemsToDatabase();
        }
    }

    /// <summary>Saves. Adding and removing do so themselves; call it after changing an item's attributes directly.</summary>
    public void ProvideItemsToDatabase() => _record.Save(_items);

    // An item without its amount is still owned, so it stays, with none of it.
    private static OrderedDictionary<string, OrderedDictionary<string, Item>> MendAmounts(
        OrderedDictionary<string, OrderedDictionary<string, Item>> saved, RecordMends mends)
    {
        foreach (var (inventoryId, inventory) in saved)
        {
            foreach (var (itemId, item) in inventory)
            {
                if (!item.ContainAttribute<DynamicsTag, AmountAttribute>())
                {
                    item.AddAttribute<DynamicsTag, AmountAttribute>(
                        mends.Note(new AmountAttribute(0), $"{itemId} in {inventoryId} has no amount and now has none of it"));
                }
            }
        }

        return saved;
    }
}
