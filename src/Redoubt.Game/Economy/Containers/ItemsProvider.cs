/*
 * Filters a container's items to show what is on offer, while taking out goes straight to the
 * container and does not consult the filter.
 */
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Offers those of a container's items that pass a filter.</summary>
public sealed class ItemsProvider : Component, IItemsProvider
{
    [Authored] private IItemsContainer _itemsContainer = null!;
    [Authored] private IItemsFilter _itemsFilter = null!;

    public List<Item> GetProvidedItems() => _itemsFilter.Select(_itemsContainer.GetItems());

    public bool TryProvide(string itemId, int itemAmount) => _itemsContainer.TryRemoveItem(itemId, itemAmount);

    /// <summary>
    /// An empty item gives false without reaching the container.
    /// </summary>
    public bool TryProvide(Item item) => item.IsSomething && TryProvide(item.Id, item.Amount);
}
