using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Economy.Tokens;

/// <summary>Keeps a saved count for each token. Tokens that the configuration does not list are ignored.</summary>
public sealed class TokensManager(TokensConfig tokensConfig, DatabaseManager databaseManager) : IEntryPoint
{
    private readonly SavedRecord<OrderedDictionary<string, int>> _record =
        databaseManager.Record<OrderedDictionary<string, int>>(tokensConfig.TokensDatabaseKey);

    private OrderedDictionary<string, int> _tokensRegistry = [];

    /// <summary>Raised with the token's id and the amount of this change.</summary>
    public event Action<string, int>? OnTokenRegistered;

    /// <summary>Raised with the token's id and the amount asked for, even if less was held.</summary>
    public event Action<string, int>? OnTokenUnregistered;

    public void Initialize()
    {
        if (_record.TryLoad(out var saved))
        {
            _tokensRegistry = saved ?? [];
            return;
        }

        _tokensRegistry = new(tokensConfig.DefaultTokensRegister);
        _record.Save(_tokensRegistry);
    }

    public int GetTokenAmount(Token token) => GetTokenAmount(token.Id);

    public int GetTokenAmount(string id) => _tokensRegistry.GetValueOrDefault(id);

    public void RegisterToken(Token token, int amount) => RegisterToken(token.Id, amount);

    public void RegisterToken(string id, int amount)
    {
        if (tokensConfig.ContainToken(id))
        {
            _tokensRegistry[id] = GetTokenAmount(id) + amount;
            _record.Save(_tokensRegistry);
            OnTokenRegistered?.Invoke(id, amount);
        }
    }

    public void UnregisterToken(Token token, int amount) => UnregisterToken(token.Id, amount);

    public void UnregisterToken(string id, int amount)
    {
        if (!tokensConfig.ContainToken(id) || !_tokensRegistry.ContainsKey(id))
        {
            return;
        }

        if ((_tokensRegistry[id] -= amount) <= 0)
        {
            _tokensRegistry.Remove(id);
        }

        _record.Save(_tokensRegistry);
        OnTokenUnregistered?.Invoke(id, amount);
    }
}
