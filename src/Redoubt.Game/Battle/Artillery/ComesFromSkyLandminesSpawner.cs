using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>Makes every shell that the level's artillery can drop ahead of the battle, so that a wave makes none.</summary>
public sealed class ComesFromSkyLandminesSpawner : LandminesSpawner<ComesFromSkyLandmine>
{
    private readonly Dictionary<string, ComesFromSkyLandmine> _spawnedLandmines = [];

    public ComesFromSkyLandmine? GetSpawnedLandmine(string spawnPointId) => _spawnedLandmines.GetValueOrDefault(spawnPointId);

    protected override async Flow SpawnAll(LevelData level)
    {
        var barrages = level.ArtilleryBarragesCycleData?.PossibleBarragesData ?? [];
        foreach (var point in barrages.SelectMany(barrage => barrage.SpawnPoints))
        {
            if (!_spawnedLandmines.ContainsKey(point.Id) && await Spawn(point) is { } mine)
            {
                _spawnedLandmines.Add(point.Id, mine);
            }
        }
    }
}
