using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>An authored generator of item rewards. Each kind answers one of the two requests.</summary>
public abstract class RewardDatas
{
    /// <summary>Rewards that do not depend on what the player owns.</summary>
    public virtual List<IReward>? GetRewards(RarityConfig rarityConfig) => null;

    /// <summary>Rewards that depend on what the player owns.</summary>
    public virtual List<IReward> GetRewards(
        RarityConfig rarityConfig,
        InventoriesManager inventoriesManager,
        UpgradeManager upgradeManager,
        ItemsManager itemsManager) =>
        throw new NotImplementedException($"{GetType().Name} does not look at what the player owns.");
}
