/*
 * Chains filters so that each one sees only what the one before it passed.
 */
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Applies its filters one after another. With none it passes everything.</summary>
public sealed class ComplexItemsFilter : IItemsFilter
{
    [Authored(Shorthand = true)]
    public List<IItemsFilter> ItemsFilters { get; init; } = [];

    public List<Item> Select(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts)
    {
        // Only the first filter gets the raw ids and amounts; it turns them into items, which the
        // rest then narrow. Without any filter, the empty one does the conversion.
        var first = ItemsFilters.FirstOrDefault() ?? new EmptyItemsFilter();
        return Apply(ItemsFilters.Skip(1), first.Select(itemsIds, itemsAmounts));
    }

    public List<Item> Select(List<Item> items) => Apply(ItemsFilters, items);

    private static List<Item> Apply(IEnumerable<IItemsFilter> filters, List<Item> items) =>
        filters.Aggregate(items, (passed, filter) => filter.Select(passed));
}
