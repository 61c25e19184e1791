/*
 * Shortens attribute lookups for combat tests. Health and Magazine hand out the stored attribute
 * itself, so a test can also change it, as in rifle.Magazine.SetValue(1), while Damage and Target
 * give the value held at the moment of the call.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Combat;

/// <summary>What combat tests keep asking about units and devices.</summary>
internal static class HolderFacts
{
    extension(IAttributable holder)
    {
        public HealthAttribute Health => holder.RequireAttribute<CharacteristicsTag, HealthAttribute>();

        public MagazineCapacityAttribute Magazine => holder.RequireAttribute<CharacteristicsTag, MagazineCapacityAttribute>();

        public int Damage => holder.RequireAttribute<CharacteristicsTag, DamageAttribute>().Value;

        public ICombatTarget? Target => holder.RequireAttribute<VariablesTag, CombatTargetAttribute>().Value;
    }

    extension(Unit unit)
    {
        public ICombatTarget AsTarget => unit.GetComponent<ICombatTarget>()!;
    }
}
