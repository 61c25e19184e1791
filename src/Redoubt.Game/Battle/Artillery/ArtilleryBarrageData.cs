using Redoubt.Game.Battle.Landmines;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>One barrage: bunches of shells, and the pace at which they come.</summary>
public sealed class ArtilleryBarrageData : Asset
{
    /// <summary>A label for the designer.</summary>
    [Authored] public int BarrageNumber { get; init; }

    /// <summary>Seconds after each shell of a bunch.</summary>
    [Authored] public float LandminesSpawnInterval { get; init; }

    /// <summary>Seconds after each bunch, the last one included.</summary>
    [Authored] public float BarragesSpawnInterval { get; init; }

    /// <summary>Played in authored order; the keys are only labels.</summary>
    [Authored] public OrderedDictionary<int, List<LandminesSpawnerStaticData>> ComeFromSkyLandmineBunches { get; init; } = [];

    /// <summary>The spawn points of all bunches, in playing order.</summary>
    public IEnumerable<LandminesSpawnerStaticData> SpawnPoints => ComeFromSkyLandmineBunches.Values.SelectMany(bunch => bunch);
}
