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
                inventoriesConfig.InventoryDatabaseKey, (saved, mends) => MendItems(itemsManager, saved, mends))
            .ModelledOn(() => FreshItems(inventoriesConfig, itemsManager));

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

    // Every item that the catalogue has, none of it, in every inventory that the game names.
    private static OrderedDictionary<string, OrderedDictionary<string, Item>> FreshItems(
        InventoriesConfig inventoriesConfig, ItemsManager itemsManager)
    {
        var inventoryIds = inventoriesConfig.InitialItems.Keys.Append(inventoriesConfig.InventoryDefaultId).Distinct();
        var catalogue = itemsManager.GetItemsDatas();
        return new(inventoryIds.Select(inventoryId => KeyValuePair.Create(
            inventoryId,
            new OrderedDictionary<string, Item>(catalogue.Select(data => KeyValuePair.Create(data.GetId()!, new Item(data)))))));
    }

    // An item is known by the id that it is kept under, and without its amount it is still owned, with none of it. Its
    // amount always lies within its bounds, so a bound that shuts the amount out is the unsound one: it takes the bound
    // of a new amount, as the player's holding must not be cut down at its next change.
    private static OrderedDictionary<string, OrderedDictionary<string, Item>> MendItems(
        ItemsManager itemsManager, OrderedDictionary<string, OrderedDictionary<string, Item>> saved, RecordMends mends)
    {
        foreach (var (inventoryId, inventory) in saved)
        {
            foreach (var (itemId, item) in inventory)
            {
                var place = $"{itemId} in {inventoryId}";
                if (itemsManager.GetItemData(itemId) is not null && item.GetId() != itemId)
                {
                    item.AddAttribute<StaticsTag, IdAttribute>(
                        mends.Note(new IdAttribute(itemId), $"{place} has the id \"{item.GetId()}\" and is {itemId} again"));
                }

                if (item.GetAttribute<DynamicsTag, AmountAttribute>() is not { } amount)
                {
                    item.AddAttribute<DynamicsTag, AmountAttribute>(
                        mends.Note(new AmountAttribute(0), $"{place} has no amount and now has none of it"));
                }
                else if (amount.Value < amount.MinValue || amount.Value > amount.MaxValue)
                {
                    var fresh = new AmountAttribute(amount.Value);
                    mends.Note($"the bounds {amount.MinValue}..{amount.MaxValue} of {place} shut out its {amount.Value} and are "
                        + $"{fresh.MinValue}..{fresh.MaxValue} again");
                    amount.SetMinValue(amount.Value < amount.MinValue ? fresh.MinValue : amount.MinValue);
                    amount.SetMaxValue(amount.Value > amount.MaxValue ? fresh.MaxValue : amount.MaxValue);
                }
            }
        }

        return saved;
    }
}
