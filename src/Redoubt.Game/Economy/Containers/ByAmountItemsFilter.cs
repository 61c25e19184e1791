using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Passes one kind of item, and no more of it than a container has room for.</summary>
public sealed class ByAmountItemsFilter : ByIdItemsFilter
{
    [Authored]
    public IItemsContainer ItemsContainer { get; init; } = null!;

    [Authored]
    public int ItemMaxAmount { get; init; }

    /// <summary>Repeats of the id share the room: first come, first served.</summary>
    public override List<Item> Select(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts)
    {
        var room = ItemMaxAmount - ItemsContainer.GetItemAmount(ItemId);
        var passed = new List<Item>();
        foreach (var item in base.Select(itemsIds, itemsAmounts).TakeWhile(_ => room > 0))
        {
            item.Amount = Math.Min(item.Amount, room);
            room -= Math.Max(item.Amount, 0);
            passed.Add(item);
        }

        return passed;
    }
}
