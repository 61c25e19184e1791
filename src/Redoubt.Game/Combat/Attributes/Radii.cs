using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>How near to its target's body a unit must be to attack with this device.</summary>
public class AttackRadiusAttribute : FloatAttribute;

/// <summary>The reach of a strike.</summary>
public sealed class MeleeRadiusAttribute : AttackRadiusAttribute;

/// <summary>The reach of a shot or throw.</summary>
public sealed class RangeRadiusAttribute : AttackRadiusAttribute;

/// <summary>The radius of a landmine's blast.</summary>
public sealed class ExplosionRadiusAttribute : FloatAttribute;

/// <summary>The ring round the main target inside which no unit may be placed.</summary>
public sealed class RestrictSpawnRadiusAttribute : FloatAttribute;
