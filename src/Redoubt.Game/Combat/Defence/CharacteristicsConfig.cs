using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Defence;

/// <summary>Which kind of defence stands against which kind of damage.</summary>
public sealed class CharacteristicsConfig : Asset
{
    [Authored] public string? CharacteristicsDatabaseKey { get; init; }

    /// <summary>Damage kind to defence kind. Only the classes of the attributes count.</summary>
    [Authored] public OrderedDictionary<IAttribute, IAttribute?> CharacteristicsData { get; init; } = [];
}
