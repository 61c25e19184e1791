/*
 * Holds the authored cards, from which CardManager builds its lookup by id and its filter by
 * level.
 */
namespace Redoubt.Game.Progression.Cards;

/// <summary>Configuration of the card registry.</summary>
public sealed class CardConfig : Asset
{
    [Authored] public string CardsDatabaseKey { get; init; } = "";

    [Authored] public List<string> StartingCardsIds { get; init; } = [];

    [Authored] public List<CardData> CardsData { get; init; } = [];
}
