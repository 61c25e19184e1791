using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Unsaved items held by a plain object, which names itself in its events.</summary>
public sealed class ItemsContainer(string id)
{
    private readonly OrderedDictionary<string, Item> _items = [];

    private ItemsManager _itemsManager = null!;

    public event Action<ItemsContainer, string, int>? OnItemAdded;

    public event Action<ItemsContainer, string, int>? OnItemRemoved;

    public string Id => id;

    [Inject]
    public void Construct(ItemsManager itemsManager) => _itemsManager = itemsManager;

    public Item? GetItem(string itemId) => _items.GetValueOrDefault(itemId);

    /// <summary>Unlike an <see cref="IItemsContainer"/>, it asks for at least one when no amount is named.</summary>
    public bool ContainsItem(string itemId, int amount = 1) => GetItem(itemId)?.Amount >= amount;

    public void AddItem(string itemId, int amount)
    {
        _itemsManager.AddTo(_items, itemId, amount);
        OnItemAdded?.Invoke(this, itemId, amount);
    }

    public void RemoveItem(string itemId, int amount)
    {
        if (ContainsItem(itemId, amount))
        {
            _items[itemId].Amount -= amount;
            OnItemRemoved?.Invoke(this, itemId, amount);
        }
    }
}
