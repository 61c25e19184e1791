/*
 * Pays a token reward by registering its token id with the injected tokens manager, with a fixed
 * count of one because the reward carries no amount.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Tokens;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>Registers one token.</summary>
public sealed class TokenRewardHandler : InstantRewardHandler<TokenReward>
{
    private TokensManager _tokensManager = null!;

    [Inject]
    public void Construct(TokensManager tokensManager) => _tokensManager = tokensManager;

    protected override bool Receive(TokenReward reward)
    {
        _tokensManager.RegisterToken(reward.TokenId, 1);
        return true;
    }
}
