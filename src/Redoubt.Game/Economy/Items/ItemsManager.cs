using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Items;

/// <summary>The catalogue: finds an item's definition by its id.</summary>
public sealed class ItemsManager(ItemsConfig itemsConfig)
{
    private readonly OrderedDictionary<string, ItemData> _itemsDatas = itemsConfig.ItemsDatas.IndexById();

    public ItemData? GetItemData(string? id) => _itemsDatas.Find(id);

    /// <summary>A new list, in catalogue order.</summary>
    public List<ItemData> GetItemsDatas() => [.. _itemsDatas.Values];

    /// <summary>Adds to the id's entry in a container's map. An id that is not in the catalogue gets an entry too.</summary>
    internal void AddTo(OrderedDictionary<string, Item> items, string itemId, int amount)
    {
        if (items.TryGetValue(itemId, out var item))
        {
            item.Amount += amount;
        }
        else
        {
            items.Add(itemId, new Item(GetItemData(itemId), amount));
        }
    }
}
