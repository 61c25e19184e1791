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

        // Within the basic range the loop does not apply, whatever its remainder says.
        if (LoopsLevelsCount == 0 || level <= BasicsLevelsCount)
        {
            return null;
        }

        var place = (level - BasicsLevelsCount) % LoopsLevelsCount;
        return LoopsLevelsDatas.GetValueOrDefault(place == 0 ? LoopsLevelsCount : place);
    }

    /// <summary>The level itself when it has data, else the nearest level that has, the lower one of two as near.</summary>
    public int NearestLevelWithData(int level)
    {
        if (GetLevelData(level) is not null)
        {
            return level;
        }

        var nearest = level;
        var distance = long.MaxValue;
        foreach (var candidate in BasicsLevelsDatas.Keys.Append(BasicsLevelsCount + 1))
        {
            var away = Math.Abs((long)candidate - level);
            if (GetLevelData(candidate) is not null && (away < distance || (away == distance && candidate < nearest)))
            {
                (nearest, distance) = (candidate, away);
            }
        }

        return nearest;
    }
}
