using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>A look and a set of stats that a unit can take on. Any two definitions count as equal.</summary>
public sealed class CharacterData : AttributableDataAsset
{
    public override bool Equals(object? obj) => obj is CharacterData;

    public override int GetHashCode() => nameof(CharacterData).GetHashCode();
}
