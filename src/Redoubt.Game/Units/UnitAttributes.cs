using Redoubt.Game.Battle;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units;

/// <summary>Whom the unit is fighting, or what a projectile was fired at.</summary>
public sealed class CombatTargetAttribute : RelationAttribute<ICombatTarget>;

/// <summary>Whom a hit is credited to. On a unit, that is the unit itself.</summary>
public sealed class AttackerAttribute : RelationAttribute<ICombatTarget>;

/// <summary>The objective of the level that the unit fights in.</summary>
public sealed class LevelMainTargetAttribute : RelationAttribute<MainTarget>;

/// <summary>The holder is dead. Adding it is the death, and removing it the revival, for all who listen.</summary>
public sealed class DeathAttribute : AbstractAttribute<DeathAttribute>;
