/*
 * Carries an item id set at creation and an amount that SetAmount can replace; ItemRewardHandler
 * reads the amount at receipt, so a change made before then counts.
 */
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>An amount of one item.</summary>
public sealed class ItemReward : IReward
{
    public ItemReward()
    {
    }

    public ItemReward(string itemId, int amount) => (ItemId, Amount) = (itemId, amount);

    [Authored] public string ItemId { get; init; } = null!;

    [Authored(Required = true)] public int Amount { get; private set; }

    public void SetAmount(int amount) => Amount = amount;
}
