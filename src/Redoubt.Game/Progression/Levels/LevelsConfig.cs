namespace Redoubt.Game.Progression.Levels;

/// <summary>The campaign: basic levels that are played once, then looping levels that repeat for ever.</summary>
public sealed class LevelsConfig : Asset
{
    [Authored] public string LevelsDatabaseKey { get; init; } = null!;

    [Authored] public int StartLevel { get; init; } = 1;

    /// <summary>By level number, from 1.</summary>
    [Authored] public Dictionary<int, LevelData> BasicsLevelsDatas { get; init; } = [];

    /// <summary>By place in the loop, from 1.</summary>
    [Authored] public Dictionary<int, LevelData> LoopsLevelsDatas { get; init; } = [];

    public int BasicsLevelsCount => BasicsLevelsDatas.Count;

    public int LoopsLevelsCount => LoopsLevelsDatas.Count;

    public LevelData? GetLevelData(int level)
    {
        if (BasicsLevelsDatas.TryGetValue(level, out var basic))
        {
            return basic;
        }

        if (LoopsLevelsCount == 0)
        {
            return null;
        }

        var place = (level - BasicsLevelsCount) % LoopsLevelsCount;
        return LoopsLevelsDatas.GetValueOrDefault(place == 0 ? LoopsLevelsCount : place);
    }
}
