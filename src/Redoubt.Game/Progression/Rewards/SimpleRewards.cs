using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>As many copies of a card as the player still lacks to unlock it.</summary>
public sealed class UnlockReward : IReward
{
    [Authored(Shorthand = true)] public string ItemId { get; init; } = null!;
}

/// <summary>One token.</summary>
public sealed class TokenReward : IReward
{
    [Authored(Shorthand = true)] public string TokenId { get; init; } = null!;

    public string GetText() => TokenId;
}

/// <summary>The opening of a case.</summary>
public sealed class CaseReward : IReward
{
    [Authored(Shorthand = true)] public string CaseId { get; init; } = null!;
}

/// <summary>Stands for cards that the player already owns. It grants nothing by itself.</summary>
public sealed class RandomExistItemReward : IReward;
