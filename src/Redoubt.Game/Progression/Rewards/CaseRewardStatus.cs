using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Rewards;

/// <summary>What came out of a case. Both parts are null before the first opening.</summary>
public readonly record struct CaseRewardStatus(string? CaseId, List<IReward>? Rewards) : IRewardStatus;
