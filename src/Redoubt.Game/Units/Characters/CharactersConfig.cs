/*
 * Supplies the authored characters, which CharactersManager indexes by id when it is constructed.
 */
namespace Redoubt.Game.Units.Characters;

/// <summary>The game's characters.</summary>
public sealed class CharactersConfig : Asset
{
    [Authored] public string? CharactersDatabaseKey { get; init; }

    [Authored] public List<string> StartingCharactersIds { get; init; } = [];

    [Authored] public List<CharacterData> CharactersData { get; init; } = [];
}
