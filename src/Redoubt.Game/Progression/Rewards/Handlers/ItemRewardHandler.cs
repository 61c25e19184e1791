/*
 * Pays an item reward by adding its amount of its item id through the injected inventories
 * manager, then reports success without looking at any result of that call.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Inventories;

namespace Redoubt.Game.Progression.Rewards.Handlers;

/// <summary>Adds items to the default inventory.</summary>
public sealed class ItemRewardHandler : InstantRewardHandler<ItemReward>
{
    private InventoriesManager _inventory = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventory = inventoriesManager;

    protected override bool Receive(ItemReward reward)
    {
        _inventory.AddItem(reward.ItemId, reward.Amount);
        return true;
    }
}
