using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Tokens;

namespace Redoubt.Game.Progression.Quests;

/// <summary>Is met when the token that another quest pays out is registered.</summary>
public sealed class QuestCompletedCondition : TokenCondition
{
    public QuestCompletedCondition() => SatisfyingValue = 1;

    [Authored(Shorthand = true), Saved("_questTokenId")] public string QuestTokenId { get; init; } = null!;

    protected override string WatchedId => QuestTokenId;

    public override Condition CopyInstance() => WithSameFlags(new QuestCompletedCondition { QuestTokenId = QuestTokenId });

    // A quest is completed only once, so even a repeatable condition has nothing more to hear.
    protected override void Satisfy()
    {
        base.Satisfy();
        StopListening();
    }
}
