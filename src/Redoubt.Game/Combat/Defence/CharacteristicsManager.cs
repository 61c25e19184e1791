using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Defence;

/// <summary>Answers how much of a hit a unit shrugs off.</summary>
public sealed class CharacteristicsManager(CharacteristicsConfig characteristicsConfig)
{
    private readonly Dictionary<Type, IAttribute?> _defenceByDamageKind =
        characteristicsConfig.CharacteristicsData.ToDictionary(entry => entry.Key.GetType(), entry => entry.Value);

    /// <summary>The percentage of the unit's last defence that covers the damage's kind, or 0.</summary>
    public int GetDefenceValue(IAttribute? damage, IAttributable unit)
    {
        if (damage is null || _defenceByDamageKind.GetValueOrDefault(damage.GetType()) is not { } kind)
        {
            return 0;
        }

        var percentage = 0;
        foreach (var attribute in unit.Attributes.Under(typeof(DefencesTag)))
        {
            if (attribute is DefenseAttribute defence && defence.Equals(kind))
            {
                percentage = defence.Value;
            }
        }

        return percentage;
    }
}
