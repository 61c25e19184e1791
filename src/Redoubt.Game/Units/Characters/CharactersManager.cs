using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>The catalogue from a character's id to its definition.</summary>
public sealed class CharactersManager(CharactersConfig charactersConfig)
{
    private readonly OrderedDictionary<string, CharacterData> _charactersDatas = charactersConfig.CharactersData.IndexById();

    public CharacterData? GetCharacterData(string? id) => _charactersDatas.Find(id);
}
