namespace Redoubt.Game.Core.Rewards;

/// <summary>Something that the player can be given.</summary>
public interface IReward;

/// <summary>What a handler has to report about a reward.</summary>
public interface IRewardStatus;
