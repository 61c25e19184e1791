namespace Redoubt.Game.Core.Records;

/// <summary>
/// A record is written only while none of an earlier order is unsaved. So a crash or a full disk between two files that
/// changed together errs in the player's favour.
/// </summary>
public enum WriteOrder
{
    /// <summary>What was bought, which must not be lost once its price is gone.</summary>
    Early,

    Normal,

    /// <summary>The mark that a reward has been had, which would keep the player from earning a lost one again.</summary>
    Late,
}
