using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Economy.Inventories;

/// <summary>Where the inventories are saved, and what a new player owns.</summary>
public sealed class InventoriesConfig : Asset
{
    [Authored]
    public string InventoryDatabaseKey { get; init; } = null!;

    /// <summary>The inventory of every operation that names none.</summary>
    [Authored]
    public string InventoryDefaultId { get; init; } = null!;

    /// <summary>By inventory id. Read on the first start only.</summary>
    [Authored]
    public OrderedDictionary<string, List<Item>> InitialItems { get; init; } = [];
}
