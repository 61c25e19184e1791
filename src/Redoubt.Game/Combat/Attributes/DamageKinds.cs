using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The damage of one hit. Its class is its kind, which decides the defence that applies.</summary>
public class DamageAttribute : IntAttribute;

/// <summary>Damage from a strike.</summary>
public sealed class MeleeDamageAttribute : DamageAttribute;

/// <summary>Damage from a bullet.</summary>
public sealed class RangeDamageAttribute : DamageAttribute;

/// <summary>Damage from a blast.</summary>
public sealed class AoeDamageAttribute : DamageAttribute;

/// <summary>The strength of an explosive. Descriptive: it is no kind of damage, and no hit carries it.</summary>
public sealed class ExplosionDamageAttribute : IntAttribute;
