using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>Health points. At 0 the holder dies.</summary>
public sealed class HealthAttribute : IntAttribute;

/// <summary>Energy paid to the player when the unit dies.</summary>
public sealed class EnergyRewardAttribute : IntAttribute;

/// <summary>Health that the main target gains with each level.</summary>
public sealed class MultiplierAttribute : IntAttribute;

/// <summary>Shots left in a device; the maximum is what its magazine holds.</summary>
public sealed class MagazineCapacityAttribute : IntAttribute;

/// <summary>Spare ammunition.</summary>
public sealed class AmmoAmountAttribute : IntAttribute;

/// <summary>Seconds from the start of one attack to the earliest next one.</summary>
public sealed class AttackRateAttribute : FloatAttribute;

/// <summary>Seconds that a reload takes.</summary>
public sealed class ReloadDelayAttribute : FloatAttribute;

/// <summary>How briskly a weapon reloads. Descriptive: no rule reads it.</summary>
public sealed class ReloadSpeedAttribute : FloatAttribute;

/// <summary>How well a unit aims. Descriptive: no rule reads it.</summary>
public sealed class AccuracyAttribute : FloatAttribute;

/// <summary>How well a unit dodges. Descriptive: no rule reads it.</summary>
public sealed class DodgeChanceAttribute : FloatAttribute;

/// <summary>How far a weapon carries. Descriptive: reach is <see cref="AttackRadiusAttribute"/>.</summary>
public sealed class AttackDistanceAttribute : FloatAttribute;

/// <summary>How widely a weapon scatters. Descriptive: no rule reads it.</summary>
public sealed class ShootSpreadAttribute : FloatAttribute;

/// <summary>World units a second for a bullet; whole arcs a second for a grenade.</summary>
public sealed class MovementSpeedAttribute : FloatAttribute;

/// <summary>World units a second on top of a bullet's own speed.</summary>
public sealed class BonusMovementSpeedAttribute : FloatAttribute;

/// <summary>The radius that a grenade's blast grows toward.</summary>
public sealed class DamageRangeAttribute : FloatAttribute;

/// <summary>Seconds that a grenade's blast grows for.</summary>
public sealed class RangeGrowthDurationAttribute : FloatAttribute;

/// <summary>A factor on a unit's walking speed, or its steering speed.</summary>
public sealed class MoveSpeedAttribute : FloatAttribute;

/// <summary>The share of the remaining turn that a unit makes in a second.</summary>
public sealed class RotationSpeedAttribute : FloatAttribute;

/// <summary>A landmine's fuse in seconds. Spawners draw it from between the bounds.</summary>
public sealed class TimerAttribute : FloatAttribute;
