using Redoubt.Engine.Injection;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>Holds once a card has been played in this battle. A refused placement does not count.</summary>
public sealed class CardPlayedCondition : Condition
{
    private CardsController _cardsController = null!;

    /// <summary>Without an id, any card will do.</summary>
    [Authored(Shorthand = true)] public string? CardId { get; init; }

    public override bool IsSatisfying => CardId is null ? _cardsController.AttackInitiated : _cardsController.HasPlayed(CardId);

    [Inject]
    public void Construct(DataManager dataManager) =>
        _cardsController = dataManager.GetData<CardsController>(CardsController.DataId)!;

    public override void Initialize()
    {
        base.Initialize();
        _cardsController.OnUnitsPlacingEnd += CheckSatisfying;
        CheckSatisfying();
    }

    public override Condition CopyInstance() => WithSameFlags(new CardPlayedCondition { CardId = CardId });

    protected override void StopListening() => _cardsController.OnUnitsPlacingEnd -= CheckSatisfying;
}
