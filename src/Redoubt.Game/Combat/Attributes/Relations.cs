using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Combat.Projectiles;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The device that a unit holds.</summary>
public sealed class DeviceAttribute : ReferenceAttribute<Device>;

/// <summary>The unit that holds a device, or that fired a projectile.</summary>
public sealed class OwnerAttribute : RelationAttribute<IAttributable>;

/// <summary>A unit singled out by content.</summary>
public sealed class CurrentTargetAttribute : RelationAttribute<Unit>;

/// <summary>The device that a weapon item puts in a unit's hands.</summary>
public sealed class DeviceContractAttribute : InstantiateContractAttribute<Device>;

/// <summary>The projectile that a weapon item fires.</summary>
public sealed class ProjectileContractAttribute : InstantiateContractAttribute<Projectile>;
