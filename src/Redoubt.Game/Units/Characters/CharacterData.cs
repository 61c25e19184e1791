using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>A look and a set of stats that a unit can take on.</summary>
public sealed class CharacterData : ClassEqualAssetData;
