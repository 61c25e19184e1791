using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Equipment;

/// <summary>Marks a definition as something to equip. The configuration maps its exact class to a kind of slot.</summary>
public class EquipmentTypeAttribute : ItemTypeAttribute;

/// <summary>The item is body armour.</summary>
public sealed class ArmorTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a helmet.</summary>
public sealed class HelmetTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a weapon.</summary>
public sealed class WeaponTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a commando card.</summary>
public sealed class CommandoTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a grenadier card.</summary>
public sealed class GrenadierTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is an infantry squad card.</summary>
public sealed class InfantrySquadTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a rifle platoon card.</summary>
public sealed class RifflePlatoonTypeAttribute : EquipmentTypeAttribute;

/// <summary>The item is a tank card.</summary>
public sealed class TankTypeAttribute : EquipmentTypeAttribute;
