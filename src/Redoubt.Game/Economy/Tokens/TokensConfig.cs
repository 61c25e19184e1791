namespace Redoubt.Game.Economy.Tokens;

/// <summary>The tokens that can be registered, and the counts of a new player.</summary>
public sealed class TokensConfig : Asset
{
    [Authored]
    public string TokensDatabaseKey { get; init; } = null!;

    [Authored]
    public OrderedDictionary<string, int> DefaultTokensRegister { get; init; } = [];

    [Authored]
    public List<Token> Tokens { get; init; } = [];

    public Token? GetToken(string id) => Tokens.Find(token => token.Id == id);

    public bool ContainToken(string id) => GetToken(id) is not null;
}
