using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>The artillery plan of one level: when waves come, and which barrages make them up.</summary>
public sealed class ArtilleryBarragesCycleData : Asset, IValidated
{
    [Authored] public string Name { get; init; } = "";

    /// <summary>When false, the first wave waits for a request until <see cref="TutorialSequence"/> has been passed.</summary>
    [Authored] public bool IsFirstBarrageWithoutRequest { get; init; }

    /// <summary>Seconds before the alarm of a first wave that comes by itself.</summary>
    [Authored] public float FirstBarrageCycleDelay { get; init; }

    /// <summary>The shortest pause between waves, in seconds.</summary>
    [Authored] public float CycleIntervalMin { get; init; }

    /// <summary>The longest pause between waves, in seconds.</summary>
    [Authored] public float CycleIntervalMax { get; init; }

    /// <summary>The waves, numbered from 1 without gaps.</summary>
    [Authored] public Dictionary<int, List<ArtilleryBarrageData>> ArtilleryBarragesSequencesData { get; init; } = [];

    /// <summary>The barrages whose shells are made when the level starts.</summary>
    [Authored] public List<ArtilleryBarrageData> PossibleBarragesData { get; init; } = [];

    /// <summary>A note for the designer.</summary>
    [Authored] public bool NeedTutorialSequence { get; init; }

    [Authored] public TutorialSequence? TutorialSequence { get; init; }

    public string? FindProblem()
    {
        var waves = ArtilleryBarragesSequencesData;
        if (!waves.Keys.Order().SequenceEqual(Enumerable.Range(1, waves.Count)))
        {
            return $"the waves must be numbered 1 to {waves.Count}";
        }

        if (waves.Values.SelectMany(wave => wave).Except(PossibleBarragesData).FirstOrDefault() is { } stray)
        {
            return $"barrage {stray} is in a wave but not among the possible barrages";
        }

        var ids = PossibleBarragesData.SelectMany(barrage => barrage.SpawnPoints).GroupBy(point => point.Id);
        var repeated = ids.FirstOrDefault(same => same.Count() > 1);
        return repeated is null ? null : $"spawn point id '{repeated.Key}' is used twice";
    }
}
