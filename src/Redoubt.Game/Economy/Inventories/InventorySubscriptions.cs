namespace Redoubt.Game.Economy.Inventories;

/// <summary>Lets a component follow the inventories for as long as it is enabled.</summary>
public static class InventorySubscriptions
{
    /// <summary>Reacts to every addition and removal, with the inventory's id, the item's id and the amount.</summary>
    public static void WhenItemsChange(this Component listener, InventoriesManager inventories, Action<string, string, int> react)
    {
        listener.WhileEnabled(() => inventories.OnItemAdded += react, () => inventories.OnItemAdded -= react);
        listener.WhileEnabled(() => inventories.OnItemRemoved += react, () => inventories.OnItemRemoved -= react);
    }
}
