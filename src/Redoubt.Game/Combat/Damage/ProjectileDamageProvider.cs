using Redoubt.Engine.Physics;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>A bullet's tip. The first thing that it touches on its layers spends it, whether or not that can be hurt.</summary>
public sealed class ProjectileDamageProvider : WeaponDamageProvider, ITriggerListener
{
    [Authored] private LayerMask _damagablesMask;

    public void HandleTriggerEnter(Collider other)
    {
        if (_damagablesMask.Contains(other))
        {
            Hit(other);
            Attributable.AddEffect<DeathAttribute>();
        }
    }
}
