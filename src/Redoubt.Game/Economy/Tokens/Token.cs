namespace Redoubt.Game.Economy.Tokens;

/// <summary>A named counter of something that the player has achieved. Tokens with the same id are the same token.</summary>
public sealed class Token : Asset
{
    [Authored(Shorthand = true)]
    public string Id { get; init; } = null!;

    public override bool Equals(object? obj) => obj is Token other && other.Id == Id;

    public override int GetHashCode() => nameof(Token).GetHashCode();
}
