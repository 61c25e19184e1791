using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>The device in hand is not in the middle of a blow or a shot. A unit that holds none is not striking.</summary>
public sealed class NotStrikingCondition(Fighter unit) : ICondition
{
    public bool Check() => unit.Device?.HasEffect<AttackEffectAttribute>() != true;
}

/// <summary>
/// The device in hand is neither firing nor being reloaded. Both markers are looked for in one pass over its effects, as
/// every unit at the ready asks this in every frame.
/// </summary>
public sealed class GunIsReadyCondition(Fighter unit) : ICondition
{
    public bool Check()
    {
        if (unit.Device is not { } device)
        {
            return true;
        }

        foreach (var marker in device.Attributes.Under(typeof(EffectsTag)))
        {
            if (marker is ShootEffectAttribute or ReloadEffectAttribute)
            {
                return false;
            }
        }

        return true;
    }
}
