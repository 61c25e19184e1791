using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Decides which items, and how many of them, may move. It moves nothing itself.</summary>
public interface IItemsFilter
{
    /// <summary>The lists run in parallel, up to the end of the shorter one.</summary>
    List<Item> Select(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts);

    List<Item> Select(List<Item> items);
}
