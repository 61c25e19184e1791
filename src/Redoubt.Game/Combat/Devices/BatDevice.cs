/*
 * Marks itself and its owner to start a strike, and ignores further uses until
 * MeleeAttackAttributeHandler removes the marker.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>A melee weapon: one strike at a time.</summary>
public sealed class BatDevice : UsableDevice
{
    public override void Use()
    {
        if (!this.HasEffect<AttackEffectAttribute>())
        {
            this.BeginAction<AttackEffectAttribute>();
        }
    }

    public override void Deactivate()
    {
        // Comes first, because the base call clears the owner.
        Owner?.RemoveEffect<AttackEffectAttribute>();
        base.Deactivate();
    }
}
