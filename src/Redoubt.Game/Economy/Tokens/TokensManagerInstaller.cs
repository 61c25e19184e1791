/*
 * Registers TokensManager as an entry point; the string must equal the name of its constructor
 * parameter, tokensConfig.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Tokens;

/// <summary>Registers the tokens.</summary>
public sealed class TokensManagerInstaller : IInstaller
{
    [Authored] private TokensConfig _tokensConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<TokensManager>().WithParameter("tokensConfig", _tokensConfig);
}
