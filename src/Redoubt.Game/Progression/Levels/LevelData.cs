using Redoubt.Game.Battle.Artillery;
using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Rewards.Generators;

namespace Redoubt.Game.Progression.Levels;

/// <summary>One mission: its scenes, energy, hazards and rewards.</summary>
public sealed class LevelData : Asset
{
    [Authored] public string Name { get; init; } = "";

    [Authored] public LoadingData LoadingData { get; init; } = null!;

    /// <summary>The money that the win screen counts up. What pays it is the reward list.</summary>
    [Authored] public float WinMoney { get; init; }

    /// <summary>The consolation money for a defeat.</summary>
    [Authored] public float ConsoleLoseMoney { get; init; }

    [Authored(Required = true)] public int EnergyAvailable { get; init; }

    /// <summary>The rewards for a win until the player <see cref="LevelsManager.IsPastBasicRange"/>.</summary>
    [Authored] public List<RewardDatas> RewardDatasBasics { get; init; } = [];

    /// <summary>The rewards for a win from then on.</summary>
    [Authored] public List<RewardDatas> RewardDatasLoop { get; init; } = [];

    /// <summary>A note for the designer. The artillery fires whenever there is cycle data.</summary>
    [Authored] public bool AreArtilleryBarragesUsed { get; init; }

    [Authored] public ArtilleryBarragesCycleData? ArtilleryBarragesCycleData { get; init; }

    /// <summary>Real seconds of alarm before a barrage.</summary>
    [Authored] public float ArtilleryAlertDuration { get; init; }

    [Authored] public List<LandminesSpawnerStaticData> StaticOnGroundLandmineSpawners { get; init; } = [];
}
