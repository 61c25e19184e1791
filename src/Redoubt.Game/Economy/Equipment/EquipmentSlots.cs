using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>A slot. Its class is the kind of slot, and its value the id of the item in it, empty for none.</summary>
public class EquipmentAttribute : TextAttribute
{
    protected override bool Accepts(ValueAttribute<string?> source) => source is EquipmentAttribute;
}

/// <summary>A slot for something worn.</summary>
public abstract class GarmentAttribute : EquipmentAttribute;

/// <summary>The slot for body armour.</summary>
public sealed class ArmorAttribute : GarmentAttribute;

/// <summary>The slot for a helmet.</summary>
public sealed class HelmetAttribute : GarmentAttribute;

/// <summary>A slot for a weapon.</summary>
public abstract class WeaponAttribute : EquipmentAttribute;

/// <summary>The slot for the weapon in hand.</summary>
public sealed class MainWeaponAttribute : WeaponAttribute;

/// <summary>The slot for the weapon of first choice.</summary>
public sealed class PrimaryWeaponAttribute : WeaponAttribute;

/// <summary>The slot for the weapon to fall back on.</summary>
public sealed class SecondaryWeaponAttribute : WeaponAttribute;
