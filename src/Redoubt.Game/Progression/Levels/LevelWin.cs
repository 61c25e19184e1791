using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Progression.Levels;

/// <summary>A level that was won, and the rewards that were granted for it.</summary>
public sealed record LevelWin(LevelData Level, IReadOnlyList<ItemReward> Rewards);
