using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>Takes hits for a holder. Providers look for it on the very object whose collider they touched.</summary>
public abstract class DamageReceiver : Component
{
    [Authored] private IAttributable? _attributable;

    public IAttributable Attributable => _attributable ??= this.FindHolder();

    protected HealthAttribute Health => Attributable.RequireAttribute<CharacteristicsTag, HealthAttribute>();

    protected CombatTargetAttribute? Target => Attributable.GetAttribute<VariablesTag, CombatTargetAttribute>();

    /// <summary>Applies a hit. Data of any other kind is ignored.</summary>
    public void ReceiveDamage(IData? data)
    {
        if (data is DamageData hit)
        {
            Receive(hit);
        }
    }

    protected abstract void Receive(DamageData hit);
}
