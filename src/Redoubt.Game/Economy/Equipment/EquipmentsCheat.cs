/*
 * Drives the equipment manager by hand with an authored item id and slot attribute. The exact
 * class of the attribute picks the player's slot, and its value carries the item id. Equip,
 * Unequip and Log need Construct to have run.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Inventories;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>A development aid that puts one item into one slot.</summary>
public sealed class EquipmentsCheat : Component
{
    [Authored] private string _targetItem = "";
    [Authored] private EquipmentAttribute _targetEquipment = null!;

    private EquipmentsManager _equipmentsManager = null!;
    private InventoriesManager? _inventoriesManager;
    private EquipmentsConfig _equipmentsConfig = null!;

    [Inject]
    public void Construct(
        EquipmentsManager equipmentsManager, InventoriesManager inventoriesManager, EquipmentsConfig equipmentsConfig)
    {
        _equipmentsManager = equipmentsManager;
        _inventoriesManager = inventoriesManager;
        _equipmentsConfig = equipmentsConfig;
    }

    public void Equip()
    {
        // EquipItem reads the item id from the attribute's value, so it has to be set first.
        _targetEquipment.SetValue(_targetItem);
        _equipmentsManager.EquipItem(_targetEquipment);
    }

    public void Unequip()
    {
        _targetEquipment.SetValue(_targetItem);
        // Only the slot's class counts here, so the slot is cleared whichever item it holds.
        _equipmentsManager.UnequipItem(_targetEquipment);
    }

    public void Log() =>
        World.Log.Info($"{_targetEquipment.GetType().Name} : {_equipmentsManager.GetEquippedItemId(_targetEquipment)}");

    /// <summary>The choices for the target item: none, then everything in the equipment inventory.</summary>
    public List<string> GetOwnedItemsIds()
    {
        // Before injection the null manager skips the whole call, its argument included, and only
        // the empty choice is left.
        var owned = _inventoriesManager?.GetItems(_equipmentsConfig.EquipmentsInventoryId)?.Values ?? [];
        return ["", .. owned.Select(item => item.Id).Where(id => id.Length > 0)];
    }
}
