using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>The catalogue from a character's id to its definition.</summary>
public sealed class CharactersManager
{
    private readonly Dictionary<string, CharacterData> _charactersDatas = [];

    public CharactersManager(CharactersConfig charactersConfig)
    {
        foreach (var character in charactersConfig.CharactersData)
        {
            if (character.GetAttribute<StaticsTag, IdAttribute>() is { } id)
            {
                _charactersDatas.Add(id.Value, character);
            }
        }
    }

    public CharacterData? GetCharacterData(string? id) =>
        string.IsNullOrEmpty(id) ? null : _charactersDatas.GetValueOrDefault(id);
}
