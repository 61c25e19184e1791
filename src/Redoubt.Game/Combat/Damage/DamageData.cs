using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>
/// One hit: its damage, and perhaps its attacker and its blast. It holds the provider's own attributes, not copies.
/// </summary>
public sealed class DamageData : AttributableContainer
{
    public DamageData()
    {
    }

    public DamageData(DamageAttribute? damage, AttackerAttribute? attacker = null, ExplosiveShellAffectAttribute? blast = null)
    {
        this.AddAttribute<DynamicsTag, DamageAttribute>(damage);
        if (attacker is not null)
        {
            this.AddAttribute<DynamicsTag, AttackerAttribute>(attacker);
        }

        if (blast is not null)
        {
            this.AddAttribute<DynamicsTag, ExplosiveShellAffectAttribute>(blast);
        }
    }

    public DamageAttribute? Damage => this.GetAttribute<DynamicsTag, DamageAttribute>();

    public ICombatTarget? Attacker => this.GetAttribute<DynamicsTag, AttackerAttribute>()?.Value;

    public ExplosiveShellAffectAttribute? Blast => this.GetAttribute<DynamicsTag, ExplosiveShellAffectAttribute>();
}

/// <summary>A set of defences, the counterpart of a hit.</summary>
public sealed class DefenseData : AttributableContainer;
