using Redoubt.Engine.Physics;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Combat.Damage;

/// <summary>A melee weapon's hit box. Every collider that enters it is a hit.</summary>
public sealed class MeleeDamageProvider : WeaponDamageProvider, ITriggerListener
{
    [Authored] private LayerMask _damagablesMask;

    public void HandleTriggerEnter(Collider other)
    {
        if (_damagablesMask.Contains(other))
        {
            Hit(other);
        }
    }
}
