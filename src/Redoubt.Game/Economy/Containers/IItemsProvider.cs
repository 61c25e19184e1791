using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Containers;

/// <summary>Gives items out of a container.</summary>
public interface IItemsProvider
{
    /// <summary>What is on offer. Nothing is taken out.</summary>
    List<Item> GetProvidedItems();

    /// <summary>Takes the whole amount out if it is held, whether it is on offer or not.</summary>
    bool TryProvide(string itemId, int itemAmount);

    /// <inheritdoc cref="TryProvide(string, int)"/>
    bool TryProvide(Item item);
}
