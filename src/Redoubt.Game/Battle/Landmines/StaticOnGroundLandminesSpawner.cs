using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>Lays the level's ground mines, and links those that share a chain number.</summary>
public sealed class StaticOnGroundLandminesSpawner : LandminesSpawner<StaticOnGroundLandmine>
{
    protected override async Flow SpawnAll(LevelData level)
    {
        List<(int Chain, StaticOnGroundLandmine Mine)> chained = [];
        foreach (var entry in level.StaticOnGroundLandmineSpawners)
        {
            if (await Spawn(entry) is not { } mine)
            {
                continue;
            }

            // Sight tells things apart by their roots, so a barrel must be a root of its own.
            mine.Transform.SetParent(null);
            if (entry.ChainNumber != 0)
            {
                chained.Add((entry.ChainNumber, mine));
            }
        }

        foreach (var (chain, mine) in chained)
        {
            foreach (var other in chained.Where(other => other.Chain == chain && other.Mine != mine))
            {
                mine.DamageProvider.RegisterChainElement(other.Mine);
            }
        }
    }
}
