namespace Redoubt.Game.Economy.Equipment;

/// <summary>The player's slots, and which type of item goes into which.</summary>
public sealed class EquipmentsConfig : Asset
{
    [Authored]
    public string EquipmentsDatabaseKey { get; init; } = null!;

    /// <summary>The inventory whose entries stand for the equipped items.</summary>
    [Authored]
    public string EquipmentsInventoryId { get; init; } = null!;

    /// <summary>One for each kind of slot, holding the item that the slot falls back on.</summary>
    [Authored]
    public List<EquipmentAttribute> DefaultEquipmentAttributes { get; init; } = [];

    /// <summary>From item type to kind of slot. Only the classes of key and value matter.</summary>
    [Authored]
    public OrderedDictionary<EquipmentTypeAttribute, EquipmentAttribute> EquipmentAttributes { get; init; } = [];

    /// <summary>The kind of slot for exactly this class of item type, if it has one.</summary>
    public Type? GetSlotKind(EquipmentTypeAttribute itemType) =>
        EquipmentAttributes.FirstOrDefault(entry => entry.Key.GetType() == itemType.GetType()).Value?.GetType();
}
