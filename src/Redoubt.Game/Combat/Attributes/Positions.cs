using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>Where a projectile left its muzzle.</summary>
public sealed class StartPositionAttribute : Vector3Attribute;

/// <summary>The point that a projectile was aimed at.</summary>
public sealed class EndPositionAttribute : Vector3Attribute;

/// <summary>The direction of a projectile's flight, of any length.</summary>
public sealed class MovementDirectionAttribute : Vector3Attribute;

/// <summary>A unit's destination. Writing its own position stops it.</summary>
public sealed class MovementPositionAttribute : Vector3Attribute;

/// <summary>The post that a guard returns to.</summary>
public sealed class HomePositionAttribute : Vector3Attribute;

/// <summary>The point of its route that a patrol is heading for.</summary>
public sealed class PatrolPointAttribute : Vector3Attribute;

/// <summary>The direction in which a steered unit is pushed.</summary>
public sealed class MoveDirectionAttribute : Vector3Attribute;

/// <summary>A point to walk to.</summary>
public sealed class MovePointAttribute : Vector3Attribute;

/// <summary>Euler degrees by which a steered body is turned off its direction.</summary>
public sealed class RotationOffsetAttribute : Vector3Attribute;

/// <summary>A device's muzzle.</summary>
public sealed class SpawnPointAttribute : TransformAttribute;
