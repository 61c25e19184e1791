using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Characters;

namespace Redoubt.Game.Progression.Cards;

/// <summary>A card's entry in the registry: its id, the level it asks for, and its character.</summary>
public sealed class CardData : ClassEqualAssetData
{
    [Authored] public CharacterData? CharacterData { get; init; }
}
