namespace Redoubt.Game.Economy.Items;

/// <summary>The rules that every container shares.</summary>
public static class ItemsContainerExtensions
{
    /// <summary>0 without an entry.</summary>
    public static int GetItemAmount(this IItemsContainer container, string itemId) => container.GetItem(itemId)?.Amount ?? 0;

    /// <summary>Whether there is an entry of at least that amount. Without an entry even 0 is not held.</summary>
    public static bool ContainsItem(this IItemsContainer container, string itemId, int itemAmount = 0) =>
        container.GetItem(itemId)?.Amount >= itemAmount;

    public static bool ContainsItem(this IItemsContainer container, Item item) =>
        item.Id.Length > 0 && container.ContainsItem(item.Id, Math.Max(item.Amount, 0));

    public static void AddItem(this IItemsContainer container, Item item)
    {
        if (item.IsSomething)
        {
            container.AddItem(item.Id, item.Amount);
        }
    }

    public static void RemoveItem(this IItemsContainer container, Item item)
    {
        if (item.IsSomething)
        {
            container.RemoveItem(item.Id, item.Amount);
        }
    }

    /// <summary>Removes the amount if it is held, and tells whether it was.</summary>
    public static bool TryRemoveItem(this IItemsContainer container, string itemId, int itemAmount)
    {
        if (!container.ContainsItem(itemId, itemAmount))
        {
            return false;
        }

        container.RemoveItem(itemId, itemAmount);
        return true;
    }
}
