using Redoubt.Game.Battle;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units;

/// <summary>Whom the unit is fighting, or what a projectile was fired at.</summary>
public sealed class CombatTargetAttribute : CombatantAttribute;

/// <summary>Whom a hit is credited to. On a unit, that is the unit itself.</summary>
public sealed class AttackerAttribute : CombatantAttribute;

/// <summary>
/// A combatant, compared by identity alone: one that was destroyed is still held until it is replaced, and clearing it is
/// told like any other change.
/// </summary>
public abstract class CombatantAttribute : RelationAttribute<ICombatTarget>
{
    protected override bool IsUnchanged(ICombatTarget? value) => ReferenceEquals(Value, value);
}

/// <summary>The objective of the level that the unit fights in.</summary>
public sealed class LevelMainTargetAttribute : RelationAttribute<MainTarget>;

/// <summary>The holder is dead. Adding it is the death, and removing it the revival, for all who listen.</summary>
public sealed class DeathAttribute : AbstractAttribute<DeathAttribute>;
