namespace Redoubt.Game.Economy.Items;

/// <summary>Holds one entry for each item id. An entry stays when its amount falls to 0.</summary>
/// <remarks>The forms that follow from these members are in <see cref="ItemsContainerExtensions"/>.</remarks>
public interface IItemsContainer
{
    /// <summary>Raised with the container's id, the item's id and the amount of this change.</summary>
    event Action<string, string, int>? OnItemAdded;

    /// <inheritdoc cref="OnItemAdded"/>
    event Action<string, string, int>? OnItemRemoved;

    Item? GetItem(string itemId);

    /// <summary>A new list of the entries, oldest first.</summary>
    List<Item> GetItems();

    void AddItem(string itemId, int itemAmount);

    /// <summary>Takes the whole amount or, when less is held, nothing.</summary>
    void RemoveItem(string itemId, int itemAmount);
}
