/*
 * Each click adds the authored amount of the authored item to the base inventory through
 * InventoriesManager; despite the class name, no enemy is involved.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Ui.Buttons;

/// <summary>Grants energy with every click. For development.</summary>
public sealed class KillEnemyTestButton : Button
{
    public const string InventoryId = ItemIds.BaseInventory;

    [Authored] private string _energyItemId = null!;
    [Authored] private int _energyAmount;

    private InventoriesManager _inventoriesManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    /// <summary>
    /// Item and amount go through unchecked here, so both must be authored sensibly.
    /// </summary>
    public void OnAddEnergyItemHandler() => _inventoriesManager.AddItem(InventoryId, _energyItemId, _energyAmount);

    protected override void HandleEnabled() => this.WhenClicked(this, OnAddEnergyItemHandler);
}
