using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Progression.Rewards.Generators;

namespace Redoubt.Game.Progression.Cases;

/// <summary>The cases that milestones of wins hand out.</summary>
public sealed class LevelingCasesConfig : AttributableAssetData
{
    /// <summary>By number of wins, rising.</summary>
    [Authored] public OrderedDictionary<int, RewardDatas> CasesData { get; init; } = [];

    public string CasesDatabaseKey => "Cases";
}
