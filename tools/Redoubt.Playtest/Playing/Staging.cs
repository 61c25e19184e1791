using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>Sets a profile up behind the player's back, for runs that begin in mid-campaign.</summary>
internal static class Staging
{
    /// <summary>The 30 basic missions and the 5 looping ones.</summary>
    public static int MissionCount(this Playthrough game) =>
        game.Get<LevelsManager>().GetBasicsLevelsCount() + game.Get<LevelsManager>().GetLoopsLevelsCount();

    /// <summary>
    /// Refuses a number outside the campaign. The game itself counts on past the last mission and into the loop again, so
    /// without this a number too high would silently show a looping mission, and one too low another or none.
    /// </summary>
    public static void RequireMission(this Playthrough game, int mission)
    {
        var (count, loops) = (game.MissionCount(), game.Get<LevelsManager>().GetLoopsLevelsCount());
        if (mission < 1 || mission > count)
        {
            throw new ContentException(
                $"There is no mission {mission}: they are 1 to {count}, and {count - loops + 1} to {count} come round again.");
        }
    }

    /// <summary>Passes the missions before this one, and loads it.</summary>
    public static void SkipToMission(this Playthrough game, int mission)
    {
        var levels = game.Get<LevelsManager>();
        while (levels.CurrentLevel < mission)
        {
            levels.IncreaseLevel();
        }

        game.OpenMission(mission);
    }

    /// <summary>Loads any mission, and counts none as passed.</summary>
    public static void OpenMission(this Playthrough game, int mission)
    {
        game.RequireMission(mission);
        var (levels, loading) = (game.Get<LevelsManager>(), game.Get<LoadingManager>());
        game.RunUntil(() => loading.IsLoading || game.World.Visuals.MainCamera is not null, seconds: 1);
        game.RunUntil(() => !loading.IsLoading, seconds: 10);
        levels.SelectLevel(mission);
        levels.RestartLevel().Forget();
        game.Step();
        game.RunUntil(() => !loading.IsLoading, seconds: 10);
    }

    /// <summary>Replaces the energy of the battle that is on.</summary>
    public static void SetEnergy(this Playthrough game, int energy)
    {
        // The hand only hears of energy that comes and goes through the inventory.
        var inventories = game.Get<InventoriesManager>();
        inventories.GetItem("Energy")!.RequireAttribute<DynamicsTag, AmountAttribute>().Fill(energy + 1);
        inventories.TryRemoveItem("Energy", 1);
    }

    /// <summary>Unlocks every card, and upgrades it to the level.</summary>
    public static void GrantCards(this Playthrough game, int level)
    {
        var (rewards, upgrades) = (game.Get<RewardsManager>(), game.Get<UpgradeManager>());
        foreach (var id in Troops.Ids)
        {
            rewards.ReceiveAll([new ItemReward(id, 1)]);
            for (var step = upgrades.GetUpgradeLevel(id) ?? 1; step < level; step++)
            {
                var price = upgrades.GetCurrentInfo(id)!;
                rewards.ReceiveAll(
                    [new ItemReward(id, price.CardsUpgradePrice), new ItemReward(ItemIds.Money, price.MoneyUpgradePrice)]);
                if (!upgrades.TryUpgrade(id))
                {
                    throw new InvalidOperationException($"{id} cannot be upgraded to level {step + 1}.");
                }
            }
        }
    }
}
