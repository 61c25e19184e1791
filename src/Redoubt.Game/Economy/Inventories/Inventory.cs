/*
 * Forwards reads and changes to InventoriesManager under the authored Id and keeps no items of its
 * own. Until Construct has supplied the manager, reads give null or an empty list and changes do
 * nothing. Additions are checked against the capacity and removals against the amount held.
 * Enabling subscribes to the manager's events, which are filtered by Id before this component's
 * listeners hear them.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Inventories;

/// <summary>
/// Stands in a scene for one saved inventory, optionally with a capacity. While it is enabled it also relays the manager's
/// events, so a change made through it is heard twice.
/// </summary>
public sealed class Inventory : AttributableBehaviour, IItemsContainer
{
    [Authored] private CapacityAttribute? _capacityAttribute;

    private InventoriesManager? _inventoriesManager;

    public event Action<string, string, int>? OnItemAdded;

    public event Action<string, string, int>? OnItemRemoved;

    [Authored]
    public string Id { get; set; } = null!;

    public IReadOnlyDictionary<string, Item>? Items => _inventoriesManager?.GetItems(Id);

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    public Item? GetItem(string itemId) => _inventoriesManager?.GetItem(Id, itemId);

    /// <summary>
    /// The list is new on each call, so changing it leaves the manager's map alone, but its entries
    /// are the same Item objects.
    /// </summary>
    public List<Item> GetItems() => [.. Items?.Values ?? []];

    /// <summary>Whether the total of all kinds of item would still be below the capacity.</summary>
    public bool CanAdd(int itemAmount) =>
        _capacityAttribute is null || itemAmount + GetItems().Sum(item => (long)item.Amount) < _capacityAttribute.Value;

    public void AddItem(string itemId, int itemAmount)
    {
        // With a capacity of 10 and 7 held, 2 more pass (9) but 3 do not (10). A refusal is
        // silent: no event and no result.
        if (_inventoriesManager is not null && CanAdd(itemAmount))
        {
            _inventoriesManager.AddItem(Id, itemId, itemAmount);
            OnItemAdded?.Invoke(Id, itemId, itemAmount);
        }
    }

    public void RemoveItem(string itemId, int itemAmount)
    {
        // A missing entry has a null amount, which fails the comparison even for 0. With 5 held,
        // asking for 6 removes nothing and raises nothing.
        if (_inventoriesManager is not null && this.ContainsItem(itemId, itemAmount))
        {
            _inventoriesManager.RemoveItem(Id, itemId, itemAmount);
            OnItemRemoved?.Invoke(Id, itemId, itemAmount);
        }
    }

    protected override void HandleEnabled()
    {
        // An authored capacity wins over the attribute. With neither, the field stays null and
        // CanAdd accepts any amount.
        _capacityAttribute ??= this.GetAttribute<DynamicsTag, CapacityAttribute>();
        if (_inventoriesManager is { } manager)
        {
            // The local keeps the same manager for both subscribing and unsubscribing.
            WhileEnabled(() => manager.OnItemAdded += RelayAdded, () => manager.OnItemAdded -= RelayAdded);
            WhileEnabled(() => manager.OnItemRemoved += RelayRemoved, () => manager.OnItemRemoved -= RelayRemoved);
        }
    }

    private void RelayAdded(string inventoryId, string itemId, int amount) => Relay(OnItemAdded, inventoryId, itemId, amount);

    private void RelayRemoved(string inventoryId, string itemId, int amount) => Relay(OnItemRemoved, inventoryId, itemId, amount);

    private void Relay(Action<string, string, int>? listeners, string inventoryId, string itemId, int amount)
    {
        // The manager's events carry the id of whichever inventory changed, so others are dropped
        // here.
        if (inventoryId == Id)
        {
            listeners?.Invoke(inventoryId, itemId, amount);
        }
    }
}
