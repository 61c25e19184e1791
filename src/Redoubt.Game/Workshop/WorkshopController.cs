using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Workshop;

/// <summary>A development aid that fills an inventory and looks into one.</summary>
public sealed class WorkshopController : Component
{
    private InventoriesManager _inventoriesManager = null!;

    /// <summary>What was last fetched; none for an inventory that does not exist.</summary>
    public IReadOnlyDictionary<string, Item>? Items { get; private set; }

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    /// <summary>The inventory applies its own capacity.</summary>
    public static void AddItem(Inventory inventory, string itemId, int amount) => inventory.AddItem(itemId, amount);

    public void GetItems(string inventoryId) => Items = _inventoriesManager.GetItems(inventoryId);
}
