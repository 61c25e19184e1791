namespace Redoubt.Game.Economy.Equipment;

/// <summary>The player's slots, and which type of item goes into which.</summary>
public sealed class EquipmentsConfig : Asset, IValidated
{
    [Authored]
    public string EquipmentsDatabaseKey { get; init; } = null!;

    /// <summary>The inventory whose entries stand for the equipped items.</summary>
    [Authored]
    public string EquipmentsInventoryId { get; init; } = null!;

    /// <summary>One for each kind of slot, holding the item that the slot falls back on.</summary>
    [Authored]
    public List<EquipmentAttribute> DefaultEquipmentAttributes { get; init; } = [];

    /// <summary>From a class of item type to the class of the slot that takes it.</summary>
    [Authored]
    public OrderedDictionary<Type, Type> EquipmentAttributes { get; init; } = [];

    /// <summary>The kind of slot for exactly this class of item type, if it has one.</summary>
    public Type? GetSlotKind(EquipmentTypeAttribute itemType) => EquipmentAttributes.GetValueOrDefault(itemType.GetType());

    public string? FindProblem() => EquipmentAttributes
        .Where(entry => !entry.Key.IsAssignableTo(typeof(EquipmentTypeAttribute))
            || !entry.Value.IsAssignableTo(typeof(EquipmentAttribute)))
        .Select(entry => $"{entry.Key.Name} must be an equipment type and {entry.Value.Name} a slot")
        .FirstOrDefault();
}
