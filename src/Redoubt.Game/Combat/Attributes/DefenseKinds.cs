using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The percentage of a hit that is shrugged off. The plain class stands against every mapped kind of damage.</summary>
public class DefenseAttribute : IntAttribute;

/// <summary>Defence against strikes.</summary>
public sealed class MeleeDefenseAttribute : DefenseAttribute;

/// <summary>Defence against bullets.</summary>
public sealed class RangeDefenseAttribute : DefenseAttribute;

/// <summary>Defence against blasts.</summary>
public sealed class AoEDefenseAttribute : DefenseAttribute;

/// <summary>Defence against explosives.</summary>
public sealed class ExplosionDefenseAttribute : DefenseAttribute;
