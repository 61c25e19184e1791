/*
 * Passes an authored inventory id and item id straight to InventoriesManager, so callers choose
 * only the amount and the capacity check in Inventory does not apply; Construct must run before
 * either method is called.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Inventories;

/// <summary>A development aid that gives and takes one item.</summary>
public sealed class InventoryCheat : Component
{
    [Authored] private string _inventoryId = null!;
    [Authored] private string _itemDataId = null!;

    private InventoriesManager _inventoriesManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    public void AddItem(int amount) => _inventoriesManager.AddItem(_inventoryId, _itemDataId, amount);

    public void RemoveItem(int amount) => _inventoriesManager.RemoveItem(_inventoryId, _itemDataId, amount);
}
