using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Combat.Defence;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Damage;

/// <summary>Takes a hit less the unit's defence against its kind, and turns the unit on its attacker.</summary>
public sealed class BasicDamageReceiver : DamageReceiver
{
    [Authored] private ParticleEmitter? _damageEffect;

    private CharacteristicsManager _characteristicsManager = null!;

    [Inject]
    public void Construct(CharacteristicsManager characteristicsManager) => _characteristicsManager = characteristicsManager;

    protected override void Receive(DamageData hit)
    {
        // The blast record goes on first: a death caused by this hit needs it to throw the ragdoll.
        if (hit.Blast is { } blast)
        {
            // A copy, or the next blast would write through it into this mine's record and into everyone else who holds that.
            Attributable.AddAttribute<EffectsTag, IAttribute>(blast.CopyInstance());
        }

        var damage = hit.Damage?.Value ?? 0;
        var defence = _characteristicsManager.GetDefenceValue(hit.Damage, Attributable);
        Health.DecreaseValue(damage - (damage * defence / 100));

        _damageEffect.OrNone()?.SetOff();
        if (hit.Attacker is { } attacker)
        {
            Target?.SetValue(attacker);
        }
    }
}
