using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Units.Equipment;

/// <summary>Follows one of a unit's equipment slots.</summary>
public abstract class EquipmentAttributeHandler : AttributeHandler
{
    private ItemsManager _itemsManager = null!;

    /// <summary>The slot that is followed; none when the unit has no such slot.</summary>
    protected EquipmentAttribute? Slot { get; private set; }

    [Inject]
    public void Construct(ItemsManager itemsManager) => _itemsManager = itemsManager;

    /// <summary>Applies what the slot holds now, and from then on every change, until the handler is disabled.</summary>
    protected void Initialize<TSlot>()
        where TSlot : EquipmentAttribute
    {
        Slot = Attributable.GetAttribute<EquipmentsTag, TSlot>();
        if (Slot is not null)
        {
            this.WhenChanged(Slot, OnEquipmentAttributeChanged);
            OnEquipmentAttributeChanged(Slot);
        }
    }

    /// <summary>Takes off what was on and puts this on. An empty slot and an unknown id both give none.</summary>
    protected abstract void Equip(ItemData? item);

    private void OnEquipmentAttributeChanged(IAttribute slot) => Equip(_itemsManager.GetItemData(Slot!.Value));
}
