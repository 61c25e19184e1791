namespace Redoubt.Game.Battle.Landmines;

/// <summary>Where one landmine goes, be it laid on the ground or dropped by artillery.</summary>
public sealed class LandminesSpawnerStaticData
{
    public LandminesSpawnerStaticData()
    {
    }

    public LandminesSpawnerStaticData(string id, string landmineType, Vector3 position, int chainNumber) =>
        (Id, LandmineType, Position, ChainNumber) = (id, landmineType, position, chainNumber);

    /// <summary>Unique among a level's sky mines. Ground mines need none.</summary>
    [Authored] public string Id { get; init; } = "";

    /// <summary>The id of the landmine's item definition.</summary>
    [Authored] public string LandmineType { get; init; } = null!;

    [Authored(Required = true)] public Vector3 Position { get; init; }

    /// <summary>Ground mines of one number set each other off; 0 is no chain.</summary>
    [Authored] public int ChainNumber { get; init; }
}
