namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>A rarity and a range of amounts.</summary>
public sealed class RewardRarityData
{
    [Authored] public string RarityId { get; init; } = null!;

    /// <summary>The amount that is given.</summary>
    [Authored(Required = true)] public int MinValue { get; init; }

    [Authored] public int MaxValue { get; init; }
}
