using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Rewards.Generators;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Progression.Cases;

/// <summary>Opens cases and counts their openings, and makes up and grants the rewards for a won level.</summary>
public sealed class CasesManager(
    CasesConfig casesConfig,
    DatabaseManager databaseManager,
    LevelsManager levelsManager,
    InventoriesManager inventoriesManager,
    ItemsManager itemsManager,
    RarityConfig rarityConfig,
    RewardsManager rewardsManager,
    UpgradeManager upgradeManager) : IEntryPoint
{
    public const string LevelingCasesKey = "PurchasedCases";
    public const string OpenedCasesCountKey = "OpenedCasesCount";

    private const int DrawsPerCase = 3;

    private readonly CaseDropGenerator _generator = new(casesConfig.OrderedRarity, itemsManager, inventoriesManager);
    private readonly SavedRecord<int> _levelingRecord = databaseManager.Record<int>(LevelingCasesKey);
    private readonly SavedRecord<Dictionary<string, int>> _openedRecord =
        databaseManager.Record<Dictionary<string, int>>(OpenedCasesCountKey);

    private Dictionary<string, int> _casesOpenedCount = [];

    /// <summary>A leveling case was opened.</summary>
    public event Action? OnCasesOpened;

    /// <summary>The last milestone whose leveling case was opened.</summary>
    public int SavedOpenCase { get; private set; }

    public IReadOnlyDictionary<string, int> CasesOpenedCount => _casesOpenedCount;

    public IReadOnlyList<string> OrderedRarity => casesConfig.OrderedRarity;

    /// <summary>The last level won in this run, with what it paid, for the win screen to show. None before a win.</summary>
    public LevelWin? LastWin { get; private set; }

    public void Initialize()
    {
        if (!_levelingRecord.TryLoad(out var savedOpenCase))
        {
            _levelingRecord.Save(0);
        }

        SavedOpenCase = savedOpenCase;
        if (_openedRecord.TryLoad(out var counts))
        {
            _casesOpenedCount = counts ?? [];
        }
        else
        {
            _casesOpenedCount = casesConfig.CaseDatas.IndexById().Keys.ToDictionary(id => id, _ => 0);
            ProvideOpenedCasesToDatabase();
        }
    }

    public CaseData? GetCaseData(string caseId) => casesConfig.CaseDatas.Find(data => data.GetId() == caseId);

    /// <summary>Opens a case and grants what was in it. The player has paid, so that is never nothing.</summary>
    public List<IReward> TryOpenPurchasedCase(string caseId)
    {
        var rewards = GeneratePurchasedCaseRewards(caseId, DrawsPerCase);
        if (rewards.Count == 0)
        {
            rewards.AddRange(CaseDropGenerator.Compensation());
        }

        rewardsManager.ReceiveAll(rewards);
        return rewards;
    }

    /// <summary>Draws the contents of the case's next opening and counts it, but grants nothing.</summary>
    public List<IReward> GeneratePurchasedCaseRewards(string caseId, int maxDraws)
    {
        List<IReward> rewards = [];
        if (GetCaseData(caseId) is not { } caseData)
        {
            World.Current.Log.Error($"There is no case \"{caseId}\".");
            return rewards;
        }

        var openings = _casesOpenedCount.GetValueOrDefault(caseId);
        if (caseData.OpenedCountSpecificReward.TryGetValue(openings, out var specific))
        {
            rewards.AddRange(specific);
        }
        else if (!_generator.TryDraw(caseData, maxDraws, caseData.IsGuaranteed(openings), rewards))
        {
            return rewards;
        }

        _casesOpenedCount[caseId] = openings + 1;
        ProvideOpenedCasesToDatabase();
        return rewards;
    }

    /// <summary>Draws the rewards for winning the current level, so ask before the level is raised. It grants nothing.</summary>
    public List<IReward> GetCurrentLvlRewards()
    {
        var level = levelsManager.GetCurrentLevelData();
        var generators = levelsManager.IsPastBasicRange ? level.RewardDatasLoop : level.RewardDatasBasics;
        return [.. generators.SelectMany(ChooseRewardData)];
    }

    /// <summary>
    /// Counts the current level as won and grants its rewards, drawn once, in one frame. The level controller calls it at
    /// the moment of victory, so that no way of leaving the game can come between a win and what it pays.
    /// </summary>
    public LevelWin WinCurrentLevel()
    {
        var won = new LevelWin(levelsManager.GetCurrentLevelData(), [.. GetCurrentLvlRewards().Cast<ItemReward>()]);
        levelsManager.IncreaseLevel();
        rewardsManager.ReceiveAll(won.Rewards);
        return LastWin = won;
    }

    public bool CheckOpenCurrentLvlCase() => levelsManager.TotalWins - 1 >= GetAlternateNextLvlCase(1);

    /// <summary>Opens the leveling case of the next milestone. Null when that is not reached, or there is none.</summary>
    public List<IReward>? OpenCurrentLvlCase()
    {
        var milestone = GetAlternateNextLvlCase(1);
        if (!CheckOpenCurrentLvlCase() || !casesConfig.LevelingConfig.CasesData.TryGetValue(milestone, out var generator))
        {
            return null;
        }

        SavedOpenCase = milestone;
        var rewards = generator.GetRewards(rarityConfig) ?? [];
        rewardsManager.ReceiveAll(rewards);
        ProvideLevelingCasesToDatabase();
        OnCasesOpened?.Invoke();
        return rewards;
    }

    /// <summary>The milestone that many steps after the last one opened. The step past the last milestone gives 0.</summary>
    public int GetAlternateNextLvlCase(int steps)
    {
        var milestone = SavedOpenCase;
        for (var i = 0; i < steps; i++)
        {
            milestone = casesConfig.LevelingConfig.CasesData.Keys.FirstOrDefault(later => later > milestone);
        }

        return milestone;
    }

    public void ProvideOpenedCasesToDatabase() => _openedRecord.Save(_casesOpenedCount);

    public void ProvideLevelingCasesToDatabase() => _levelingRecord.Save(SavedOpenCase);

    private List<IReward> ChooseRewardData(RewardDatas generator) => generator switch
    {
        RandomExistItemRewardDatas owned => owned.GetRewards(rarityConfig, inventoriesManager, upgradeManager, itemsManager),
        ConcreteRewardDatas concrete => concrete.GetRewards(rarityConfig),
        _ => [],
    };
}
