/*
 * Toggles a shine marker on itself and its owner; FlashlightShineAttributeHandler switches the
 * light to match.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>A light that each use switches on or off.</summary>
public sealed class FlashlightDevice : UsableDevice
{
    public override void Use()
    {
        if (this.HasEffect<ShineEffectAttribute>())
        {
            this.EndAction<ShineEffectAttribute>();
        }
        else
        {
            this.BeginAction<ShineEffectAttribute>();
        }
    }

    public override void Deactivate()
    {
        Owner?.RemoveEffect<ShineEffectAttribute>();
        // Nothing else ends the shine, and a marker left here would make the next use switch off.
        this.RemoveEffect<ShineEffectAttribute>();
        base.Deactivate();
    }
}
