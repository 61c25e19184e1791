using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>The key of one group of attributes in a holder.</summary>
[Saved]
public interface ITag;

/// <summary>A tag carries no data: any two of one class are the same key.</summary>
public abstract class Tag : ITag
{
    public sealed override bool Equals(object? obj) => obj?.GetType() == GetType();

    public sealed override int GetHashCode() => GetType().Name.GetHashCode();

    public sealed override string ToString() => GetType().Name;
}

/// <summary>Fixed data: ids, template contracts, definition values.</summary>
public sealed class StaticsTag : Tag;

/// <summary>Data that differs between instances: an item's amount, a hit's damage and attacker.</summary>
public sealed class DynamicsTag : Tag;

/// <summary>What changes as a battle runs: held device, owner, combat target, destination.</summary>
public sealed class VariablesTag : Tag;

/// <summary>Markers whose presence is the signal: use, shoot, reload, death.</summary>
public sealed class EffectsTag : Tag;

/// <summary>Tuning and wiring: steering, spawn point, a device's item.</summary>
public sealed class ParametersTag : Tag;

/// <summary>Stats: health, damage, rates, speeds, magazine, rewards.</summary>
public sealed class CharacteristicsTag : Tag;

/// <summary>Equipment slots.</summary>
public sealed class EquipmentsTag : Tag;

/// <summary>A unit's character and the look that it takes from it.</summary>
public sealed class CharactersTag : Tag;

/// <summary>Attack reach and the restricted ring.</summary>
public sealed class RadiusTag : Tag;

/// <summary>A unit's defences, one for each kind of damage.</summary>
public sealed class DefencesTag : Tag;

/// <summary>Damage values kept by content.</summary>
public sealed class DamagesTag : Tag;

/// <summary>Bonus damage values kept by content.</summary>
public sealed class AddDamagesTag : Tag;
