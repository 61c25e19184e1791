namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>An item and a range of amounts.</summary>
public sealed class RewardItemData
{
    public RewardItemData()
    {
    }

    public RewardItemData(string itemId, int minValue, int maxValue) =>
        (ItemId, MinValue, MaxValue) = (itemId, minValue, maxValue);

    [Authored] public string ItemId { get; init; } = null!;

    /// <summary>The amount that fixed and weighted generators give.</summary>
    [Authored(Required = true)] public int MinValue { get; init; }

    [Authored] public int MaxValue { get; init; }
}
