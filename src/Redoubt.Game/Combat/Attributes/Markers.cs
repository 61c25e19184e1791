using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>An attack animation is on its way to the moment of the blow. The value means nothing.</summary>
public sealed class AnimationDelayEffectAttribute : FloatAttribute;

/// <summary>Use the held device now.</summary>
public sealed class UseEffectAttribute : AbstractAttribute<UseEffectAttribute>;

/// <summary>A device's second use.</summary>
public sealed class ExtraUseEffectAttribute : AbstractAttribute<ExtraUseEffectAttribute>;

/// <summary>Reload the held device now.</summary>
public sealed class RefreshEffectAttribute : AbstractAttribute<RefreshEffectAttribute>;

/// <summary>A reload is under way.</summary>
public sealed class ReloadEffectAttribute : AbstractAttribute<ReloadEffectAttribute>;

/// <summary>The magazine is empty.</summary>
public sealed class ReloadRequiredAttribute : AbstractAttribute<ReloadRequiredAttribute>;

/// <summary>An attack is under way.</summary>
public class AttackEffectAttribute : AbstractAttribute<AttackEffectAttribute>;

/// <summary>A shot is under way. It answers lookups for an attack too.</summary>
public sealed class ShootEffectAttribute : AttackEffectAttribute;

/// <summary>A flashlight is on.</summary>
public sealed class ShineEffectAttribute : AbstractAttribute<ShineEffectAttribute>;

/// <summary>The unit aims down its sights.</summary>
public sealed class AimEffectAttribute : AbstractAttribute<AimEffectAttribute>;

/// <summary>The unit walks to its move point.</summary>
public sealed class MoveEffectAttribute : AbstractAttribute<MoveEffectAttribute>;

/// <summary>The unit has been sent somewhere on the navigation mesh.</summary>
public sealed class MovementEffectAttribute : AbstractAttribute<MovementEffectAttribute>;

/// <summary>The device is held in one hand.</summary>
public abstract class OneHandedDeviceAttribute : AttributeBase;

/// <summary>The device is held in the left hand.</summary>
public sealed class LeftHandedDeviceAttribute : OneHandedDeviceAttribute;

/// <summary>The device is held in the right hand.</summary>
public sealed class RightHandedDeviceAttribute : OneHandedDeviceAttribute;

/// <summary>The device is held in both hands.</summary>
public sealed class TwoHandedDeviceAttribute : AbstractAttribute<TwoHandedDeviceAttribute>;
