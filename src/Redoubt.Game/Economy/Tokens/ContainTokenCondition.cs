/*
 * Follows the total held, so its count can fall as well as rise. To the registered event that
 * TokenCondition listens to it adds the unregistered one, and it starts from the present amount.
 */
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Economy.Tokens;

/// <summary>Counts the tokens that the player holds.</summary>
public sealed class ContainTokenCondition : TokenCondition
{
    [Authored, Saved("_tokenId")] public string TokenId { get; init; } = null!;

    protected override string WatchedId => TokenId;

    public override void Initialize()
    {
        base.Initialize();
        TokensManager.OnTokenUnregistered += OnTokensCountChanged;
        SetCurrentValue(TokensManager.GetTokenAmount(TokenId));
    }

    public override Condition CopyInstance() =>
        WithSameProgress(new ContainTokenCondition { TokenId = TokenId, SatisfyingValue = SatisfyingValue });

    /// <summary>
    /// Reads the total instead of adding the amount, because the unregistered event carries what
    /// was asked for: holding 3 and unregistering 5 reports 5, while the total is 0.
    /// </summary>
    protected override int CountAfter(int amount) => TokensManager.GetTokenAmount(TokenId);

    protected override void StopListening()
    {
        base.StopListening();
        TokensManager.OnTokenUnregistered -= OnTokensCountChanged;
    }
}
