using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Takes items into a container.</summary>
public interface IItemsReceiver
{
    /// <summary>What it would accept of these. Nothing is put in.</summary>
    List<Item> GetReceivedItems(IReadOnlyList<string> itemsIds, IReadOnlyList<int> itemsAmounts);

    /// <summary>What it would accept of these. Nothing is put in.</summary>
    List<Item> GetReceivedItems(List<Item> items);

    void Receive(string itemId, int amount);

    void Receive(List<Item> items);
}
