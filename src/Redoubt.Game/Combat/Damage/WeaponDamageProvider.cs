using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>Deals the damage of a device or projectile, in the name of whoever owns it at the moment of the hit.</summary>
public abstract class WeaponDamageProvider : DamageProvider
{
    [Authored] private IAttributable? _attributable;

    private AttackerAttribute? _attackerAttribute;

    public IAttributable Attributable => _attributable ??= this.FindHolder();

    public override void ProvideDamage(DamageReceiver receiver)
    {
        if (Attributable.GetOwner() is { } owner)
        {
            _attackerAttribute = owner.GetAttribute<VariablesTag, AttackerAttribute>();
        }

        var damage = Attributable.GetAttribute<CharacteristicsTag, DamageAttribute>();
        receiver.ReceiveDamage(new DamageData(damage, _attackerAttribute));
    }

    /// <summary>Hits the receiver on the collider's own object, if it has one.</summary>
    protected void Hit(Collider other)
    {
        if (other.GetComponent<DamageReceiver>() is { } receiver)
        {
            ProvideDamage(receiver);
        }
    }
}
