/*
 * Turns parallel ids and amounts into new items, and hands a ready list back as the same instance.
 */
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Passes everything.</summary>
public sealed class EmptyItemsFilter : IItemsFilter
{
    public List<Item> Select(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts) =>
        [.. itemsIds.Zip(itemsAmounts, (id, amount) => new Item(id, amount))];

    public List<Item> Select(List<Item> items) => items;
}
