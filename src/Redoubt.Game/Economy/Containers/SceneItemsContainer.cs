/*
 * Holds items by id in memory and raises an event after each change. Adding goes through the
 * injected items manager, so Construct must run before the first AddItem.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Items that a scene object carries. They are not saved, and go with the scene.</summary>
public sealed class SceneItemsContainer : Component, IItemsContainer
{
    [Authored] private OrderedDictionary<string, Item> _items = [];

    private ItemsManager _itemsManager = null!;

    public event Action<string, string, int>? OnItemAdded;

    public event Action<string, string, int>? OnItemRemoved;

    [Authored]
    public string Id { get; set; } = "";

    /// <summary>
    /// These are the live entries, whereas GetItems makes a new list of the same Item objects.
    /// </summary>
    public IReadOnlyDictionary<string, Item> Items => _items;

    [Inject]
    public void Construct(ItemsManager itemsManager) => _itemsManager = itemsManager;

    public Item? GetItem(string itemId) => _items.GetValueOrDefault(itemId);

    public List<Item> GetItems() => [.. _items.Values];

    public void AddItem(string itemId, int itemAmount)
    {
        _itemsManager.AddTo(_items, itemId, itemAmount);
        OnItemAdded?.Invoke(Id, itemId, itemAmount);
    }

    public void RemoveItem(string itemId, int itemAmount)
    {
        // There is no partial removal: if less is held than asked for, nothing changes and no
        // event is raised.
        if (this.ContainsItem(itemId, itemAmount))
        {
            // The entry stays when its last unit goes: after removing 3 of 3, the id is still a
            // key.
            _items[itemId].Amount -= itemAmount;
            OnItemRemoved?.Invoke(Id, itemId, itemAmount);
        }
    }
}
