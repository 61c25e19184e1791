using Redoubt.Game.Battle.Landmines;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>The spot where a shell lands. It waits unseen, and serves every wave that names it.</summary>
public sealed class ComesFromSkyLandmine : Landmine
{
    [Authored] public ComesFromSkyLandmineTimerController StartTimer { get; set; } = null!;
}
