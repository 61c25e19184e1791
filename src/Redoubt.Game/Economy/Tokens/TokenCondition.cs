using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;

namespace Redoubt.Game.Economy.Tokens;

/// <summary>Holds once a count of one token has reached the threshold.</summary>
public abstract class TokenCondition : BiggerOrEqualCondition<int>
{
    protected TokensManager TokensManager { get; private set; } = null!;

    protected abstract string WatchedId { get; }

    [Inject]
    public void Construct(TokensManager tokensManager) => TokensManager = tokensManager;

    public override void Initialize()
    {
        base.Initialize();
        TokensManager.OnTokenRegistered += OnTokensCountChanged;
    }

    protected override void StopListening() => TokensManager.OnTokenRegistered -= OnTokensCountChanged;

    /// <summary>The new count after a change of the watched token. Unless overridden, registrations add up.</summary>
    protected virtual int CountAfter(int amount) => GetCurrentValue() + amount;

    protected void OnTokensCountChanged(string tokenId, int amount)
    {
        if (tokenId == WatchedId)
        {
            SetCurrentValue(CountAfter(amount));
        }
    }

    /// <summary>Only an active copy takes the count over.</summary>
    protected Condition WithSameProgress(TokenCondition copy)
    {
        WithSameFlags(copy).SetCurrentValue(GetCurrentValue());
        return copy;
    }
}
