using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Economy.Tokens;

/// <summary>Counts the tokens that the player has received since the condition started.</summary>
public sealed class ObtainTokenCondition : TokenCondition
{
    [Authored, Saved("_tokenId")] public string TokenId { get; init; } = null!;

    protected override string WatchedId => TokenId;

    public override Condition CopyInstance() =>
        WithSameProgress(new ObtainTokenCondition { TokenId = TokenId, SatisfyingValue = SatisfyingValue });
}
