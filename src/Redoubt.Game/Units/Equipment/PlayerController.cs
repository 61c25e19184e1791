/*
 * Copies the ids of the player's equipped items into the unit's slots on enable, then passes on
 * each later change until it is disabled.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;

namespace Redoubt.Game.Units.Equipment;

/// <summary>Keeps one unit's slots equal to the player's, so that equipping in a menu re-arms it at once.</summary>
public sealed class PlayerController : Component
{
    [Authored] private Unit _unit = null!;

    private EquipmentsManager _equipments = null!;

    [Inject]
    public void Construct(EquipmentsManager equipments) => _equipments = equipments;

    protected override void HandleEnabled()
    {
        foreach (var slot in _unit.GetAttributes<EquipmentsTag, EquipmentAttribute>())
        {
            slot.SetValue(_equipments.GetEquippedItemId(slot));
        }

        // Changes made while the component is disabled are not heard; the copy above catches up on
        // them at the next enable.
        WhileEnabled(
            () => _equipments.OnEquipmentChanged += HandleEquipmentChanges,
            () => _equipments.OnEquipmentChanged -= HandleEquipmentChanges);
    }

    /// <summary>
    /// A unit without a slot that matches the changed one ignores the change.
    /// </summary>
    private void HandleEquipmentChanges(IAttribute changed) =>
        _unit.GetAttribute<EquipmentsTag, IAttribute>(null, changed)?.SetInstance(changed);
}
