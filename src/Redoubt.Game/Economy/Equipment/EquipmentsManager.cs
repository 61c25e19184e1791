using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Events;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>
/// Owns the player's slots and unlocks items once enough of them is held. A kind of slot is the exact class of a slot
/// attribute; asking for one that the player lacks does nothing.
/// </summary>
public sealed class EquipmentsManager(
    EquipmentsConfig equipmentsConfig,
    DatabaseManager databaseManager,
    InventoriesManager inventoriesManager,
    ItemsManager itemsManager,
    OffersManager offersManager,
    EventsManager eventsManager) : ILateEntryPoint
{
    public const string FirstEquipKey = "FirstEquip";
    public const string UnlockedStatusKey = "UnlockedItems";

    private readonly List<EquipmentAttribute> _equipmentAttributes = [];
    private readonly SavedRecord<bool> _firstEquipRecord = databaseManager.Record<bool>(FirstEquipKey);

    private readonly SavedRecord<List<EquipmentAttribute>> _slotsRecord =
        databaseManager.Record<List<EquipmentAttribute>>(equipmentsConfig.EquipmentsDatabaseKey).ModelledOn(
            () => equipmentsConfig.DefaultEquipmentAttributes.ConvertAll(slot => (EquipmentAttribute)slot.CopyInstance()));

    private readonly ItemUnlocks _unlocks = new(
        databaseManager.Record<List<string>>(UnlockedStatusKey), inventoriesManager, itemsManager, offersManager, eventsManager);

    /// <summary>Raised with the slot.</summary>
    public event Action<IAttribute>? OnItemEquipped;

    /// <summary>Raised with the slot, back at its default. Equipping raises it too, for the item that makes way.</summary>
    public event Action<IAttribute>? OnItemUnequipped;

    /// <summary>Raised with the slot, after each of the other two events.</summary>
    public event Action<IAttribute>? OnEquipmentChanged;

    /// <summary>True until the player first equips something by its item type.</summary>
    public bool IsFirstEquip { get; private set; }

    public void PostInitialize() => Launch().Forget();

    public bool CheckEquiped(string itemId) => _equipmentAttributes.Exists(slot => slot.Value == itemId);

    public void EquipItem(EquipmentTypeAttribute itemType, string itemId)
    {
        if (equipmentsConfig.GetSlotKind(itemType) is not { } slotKind)
        {
            return;
        }

        if (IsFirstEquip)
        {
            _firstEquipRecord.Save(IsFirstEquip = false);
        }

        EquipItem(slotKind, itemId);
    }

    /// <summary>Equips the item that a slot attribute names into the slot of that attribute's kind.</summary>
    public void EquipItem(IAttribute attribute)
    {
        if (attribute is EquipmentAttribute slot)
        {
            EquipItem(slot.GetType(), slot.Value ?? "");
        }
    }

    public void EquipItem<TSlot>(string itemId)
        where TSlot : EquipmentAttribute => EquipItem(typeof(TSlot), itemId);

    public void EquipItem(Type slotKind, string itemId)
    {
        if (!inventoriesManager.ContainsItem(itemId) || FindItem(itemId) is not { } item || FindSlot(slotKind) is not { } slot)
        {
            return;
        }

        UnequipItem(slotKind);
        slot.SetValue(itemId);
        item.AddAttribute<DynamicsTag, SelectedStatusAttribute>();
        Announce(OnItemEquipped, slot);
    }

    public void UneqipItem(EquipmentTypeAttribute itemType)
    {
        if (equipmentsConfig.GetSlotKind(itemType) is { } slotKind)
        {
            UnequipItem(slotKind);
        }
    }

    public void UnequipItem(IAttribute attribute) => UnequipItem(attribute.GetType());

    public void UnequipItem<TSlot>()
        where TSlot : EquipmentAttribute => UnequipItem(typeof(TSlot));

    public void UnequipItem(Type slotKind)
    {
        if (FindSlot(slotKind) is { } slot)
        {
            GetEquippedItem(slotKind)?.RemoveAttribute<DynamicsTag, SelectedStatusAttribute>();
            slot.SetInstance(OfKind(equipmentsConfig.DefaultEquipmentAttributes, slotKind));
            Announce(OnItemUnequipped, slot);
        }
    }

    public Item? GetEquippedItem(IAttribute attribute) => GetEquippedItem(attribute.GetType());

    public Item? GetEquippedItem<TSlot>()
        where TSlot : EquipmentAttribute => GetEquippedItem(typeof(TSlot));

    public Item? GetEquippedItem(Type slotKind) => FindItem(FindSlot(slotKind)?.Value ?? "");

    public string GetEquippedItemId(IAttribute attribute) => GetEquippedItemId(attribute.GetType());

    public string GetEquippedItemId<TSlot>()
        where TSlot : EquipmentAttribute => GetEquippedItemId(typeof(TSlot));

    /// <summary>Empty unless the slot names an item that the player has.</summary>
    public string GetEquippedItemId(Type slotKind) => GetEquippedItem(slotKind)?.Id ?? "";

    private static EquipmentAttribute? OfKind(List<EquipmentAttribute> slots, Type slotKind) =>
        slots.Find(slot => slot.GetType() == slotKind);

    private async Flow Launch()
    {
        // Unlocking may pay a price, and the price handlers are injected only after the entry points have run.
        await Wait.NextFrame();

        IsFirstEquip = true;
        if (_firstEquipRecord.TryLoad(out var isFirstEquip))
        {
            IsFirstEquip = isFirstEquip;
        }
        else
        {
            _firstEquipRecord.Save(IsFirstEquip);
        }

        _equipmentAttributes.AddRange(
            equipmentsConfig.DefaultEquipmentAttributes.Select(slot => (EquipmentAttribute)slot.CopyInstance()));
        _slotsRecord.TryLoad(out var saved);
        saved?.ForEach(stored => FindSlot(stored.GetType())?.SetInstance(stored));
        _unlocks.Start();
        ReceiveEquipmentsAttributesToDatabase();
    }

    private void ReceiveEquipmentsAttributesToDatabase() => _slotsRecord.Save(_equipmentAttributes);

    private EquipmentAttribute? FindSlot(Type slotKind) => OfKind(_equipmentAttributes, slotKind);

    private Item? FindItem(string itemId) => inventoriesManager.GetItem(equipmentsConfig.EquipmentsInventoryId, itemId);

    private void Announce(Action<IAttribute>? listeners, EquipmentAttribute slot)
    {
        ReceiveEquipmentsAttributesToDatabase();
        listeners?.Invoke(slot);
        OnEquipmentChanged?.Invoke(slot);
    }
}
