using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Cards;

/// <summary>The registry of cards.</summary>
public sealed class CardManager(CardConfig cardConfig)
{
    private readonly OrderedDictionary<string, CardData> _cardsData = cardConfig.CardsData.IndexById();

    public CardData? GetCardData(string? cardId) => _cardsData.Find(cardId);

    /// <summary>The cards whose required level the given one has reached. Null below level 1.</summary>
    public List<CardData>? GetCardsDataLevelAboveOrEqual(int level) => level <= 0
        ? null
        : cardConfig.CardsData.FindAll(card => card.GetAttribute<StaticsTag, RequiredLevelAttribute>()?.Value <= level);
}
