namespace Redoubt.Playtest.Playing;

internal enum Outcome
{
    Won,
    Lost,

    /// <summary>The battle did not end, and no card could be played.</summary>
    Stalled,
}

/// <summary>How a battle ended, after how many seconds of game time and how many cards.</summary>
internal readonly record struct BattleResult(Outcome Outcome, double Seconds, int Cards);
