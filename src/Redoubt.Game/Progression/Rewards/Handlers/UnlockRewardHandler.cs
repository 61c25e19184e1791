/*
 * Grants only the copies that a card still lacks: the unlock amount comes from the item's
 * definition, the held amount from the inventory, and the difference is added.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>Tops a card up to its unlock amount. A player who holds more keeps it all.</summary>
public sealed class UnlockRewardHandler : InstantRewardHandler<UnlockReward>
{
    private InventoriesManager _inventoriesManager = null!;
    private ItemsManager _itemsManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager, ItemsManager itemsManager) =>
        (_inventoriesManager, _itemsManager) = (inventoriesManager, itemsManager);

    /// <summary>
    /// A missing definition or unlock amount refuses the reward, and so does an item that is
    /// already unlocked; a null inventory item passes.
    /// </summary>
    protected override bool IsReceivable(UnlockReward reward) =>
        UnlockAmountOf(reward) is not null
        && _inventoriesManager.GetItem(reward.ItemId)?.IsUnlocked != true;

    protected override bool Receive(UnlockReward reward)
    {
        if (UnlockAmountOf(reward) is not { } needed)
        {
            return false;
        }

        // With 10 needed and 4 held this adds 6; with 12 held the difference is -2, which the
        // clamp turns into 0.
        _inventoriesManager.AddItem(reward.ItemId, Math.Max(0, needed - _inventoriesManager.GetItemAmount(reward.ItemId)));
        return true;
    }

    private int? UnlockAmountOf(UnlockReward reward) =>
        _itemsManager.GetItemData(reward.ItemId)?.GetAttribute<StaticsTag, UnlockAmountAttribute>()?.Value;
}
