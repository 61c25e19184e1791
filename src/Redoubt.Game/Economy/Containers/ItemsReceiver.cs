/*
 * Sends incoming items through the filter and adds only what passes, so the container may get less
 * than was handed over, or nothing.
 */
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Puts the items that pass a filter into a container.</summary>
public sealed class ItemsReceiver : Component, IItemsReceiver
{
    [Authored] private IItemsContainer _itemsContainer = null!;
    [Authored] private IItemsFilter _itemsFilter = null!;

    public List<Item> GetReceivedItems(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts) =>
        _itemsFilter.Select(itemsIds, itemsAmounts);

    public List<Item> GetReceivedItems(List<Item> items) => _itemsFilter.Select(items);

    public void Receive(string itemId, int amount) => GetReceivedItems([itemId], [amount]).ForEach(_itemsContainer.AddItem);

    /// <summary>
    /// The filter finishes the whole list before the first item is added, so it judges the
    /// container as it was.
    /// </summary>
    public void Receive(List<Item> items) => GetReceivedItems(items).ForEach(_itemsContainer.AddItem);
}
