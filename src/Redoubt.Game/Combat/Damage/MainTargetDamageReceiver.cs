using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>
/// Takes hits in full, and holds the first living attacker as the one its guards are sent after, until that one dies.
/// </summary>
public sealed class MainTargetDamageReceiver : DamageReceiver
{
    private IAttributable? _watched;

    protected override void Receive(DamageData hit)
    {
        Health.DecreaseValue(hit.Damage?.Value ?? 0);

        // A hurt guard next door may have handed over a target too, and nobody watches for that one's death.
        if (Target is { } target && !IsAlive(target.Value) && hit.Attacker is { } attacker && IsAlive(attacker))
        {
            target.SetValue(attacker);
            Watch(attacker.Attributable);
        }
    }

    protected override void HandleDestroyed() => Watch(null);

    private static bool IsAlive(ICombatTarget? target) => target.Exists() && !target.Attributable.IsDead();

    private void OnHandleAttackerDeath(ITag tag, IAttribute attribute)
    {
        if (tag is EffectsTag && attribute is DeathAttribute)
        {
            Watch(null);
            Target?.SetValue(null);
        }
    }

    private void Watch(IAttributable? attacker)
    {
        _watched?.OnAttributeAdded -= OnHandleAttackerDeath;
        _watched = attacker;
        _watched?.OnAttributeAdded += OnHandleAttackerDeath;
    }
}
