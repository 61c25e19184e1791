/*
 * Reduces an offer to the entries of one id. The list overload leaves out empty items and then
 * calls the virtual overload for ids and amounts, so a subclass that overrides that one changes
 * both.
 */
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Passes one kind of item.</summary>
public class ByIdItemsFilter : IItemsFilter
{
    [Authored(Shorthand = true)]
    public string ItemId { get; init; } = null!;

    public virtual List<Item> Select(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts) =>
        [.. itemsIds.Zip(itemsAmounts).Where(pair => pair.First == ItemId).Select(pair => new Item(ItemId, pair.Second))];

    public List<Item> Select(List<Item> items)
    {
        var present = items.FindAll(item => item.IsSomething);
        return Select(present.ConvertAll(item => item.Id), present.ConvertAll(item => item.Amount));
    }
}
