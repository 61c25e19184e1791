using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Progression.Levels;

/// <summary>How far the player has come, and which level is being played.</summary>
public sealed class LevelsManager(LevelsConfig levelsConfig, DatabaseManager databaseManager, LoadingManager loadingManager)
    : IEntryPoint
{
    private readonly List<LevelSaveData> _levelsIndicesList = [];

    private readonly SavedRecord<List<int>> _record = databaseManager.Record<List<int>>(
        levelsConfig.LevelsDatabaseKey,
        (saved, mends) => MendProgress(levelsConfig, saved, mends),
        WriteOrder.Late);

    public int PreviousLevel { get; private set; }

    public int CurrentLevel { get; private set; }

    /// <summary>The highest level reached.</summary>
    public int AvailableLevel { get; private set; }

    public int PassedLevels { get; private set; }

    /// <summary>One more than the wins on all leveling tracks together. No track is in use, so it is 1.</summary>
    public int TotalWins => _levelsIndicesList.Sum(track => track.Current - 1) + 1;

    /// <summary>From here on, wins pay the looping rewards and every battle has the last basic level's energy.</summary>
    public bool IsPastBasicRange => PassedLevels + 6 > GetBasicsLevelsCount() + GetLoopsLevelsCount();

    public void Initialize()
    {
        PreviousLevel = CurrentLevel = AvailableLevel = levelsConfig.StartLevel;
        if (!_record.TryLoad(out var saved))
        {
            ProvideLevelsToDatabase();
        }
        else if (saved is [var current, var available, var passed, ..])
        {
            (PreviousLevel, CurrentLevel, AvailableLevel, PassedLevels) = (current, current, available, passed);
        }

        LoadCurrentLevel().Forget();
    }

    public int GetBasicsLevelsCount() => levelsConfig.BasicsLevelsCount;

    public int GetLoopsLevelsCount() => levelsConfig.LoopsLevelsCount;

    public LevelData? GetLevelData(int level) => levelsConfig.GetLevelData(level);

    public LevelData? GetPreviousLevelData() => GetLevelData(PreviousLevel);

    public LevelData GetCurrentLevelData() =>
        GetLevelData(CurrentLevel) ?? throw new InvalidOperationException($"Level {CurrentLevel} has no data.");

    /// <summary>Counts a win and moves on to the next level, without loading it.</summary>
    public void IncreaseLevel()
    {
        PreviousLevel = CurrentLevel++;
        PassedLevels++;
        if (AvailableLevel < CurrentLevel)
        {
            AvailableLevel = CurrentLevel;
            ProvideLevelsToDatabase();
        }
    }

    public void DecreaseLevel() => PreviousLevel = CurrentLevel--;

    public LevelData? SelectLevel(int level)
    {
        if (level != CurrentLevel)
        {
            (PreviousLevel, CurrentLevel) = (CurrentLevel, level);
        }

        return GetLevelData(level);
    }

    public Flow RestartLevel()
    {
        ProvideLevelsToDatabase();
        return LoadCurrentLevel();
    }

    public void ProvideLevelsToDatabase() => _record.Save([CurrentLevel, AvailableLevel, PassedLevels]);

    // Content may have lost the saved level: the player goes on from the nearest one that is left, with the rest kept.
    private static List<int> MendProgress(LevelsConfig levelsConfig, List<int> saved, RecordMends mends)
    {
        if (saved is [])
        {
            return saved;
        }

        if (saved.Count < 3)
        {
            throw new InvalidDataException("The progress lacks some of its numbers.");
        }

        if (levelsConfig.NearestLevelWithData(saved[0]) is var nearest && nearest != saved[0])
        {
            saved[0] = mends.Note(nearest, $"level {saved[0]} has no data, so the player is at level {nearest}");
        }

        return saved;
    }

    private async Flow LoadCurrentLevel()
    {
        while (!loadingManager.IsInitialized)
        {
            await Wait.NextFrame();
        }

        await loadingManager.Load(GetCurrentLevelData().LoadingData);
    }

    /// <summary>The player's place on one leveling track.</summary>
    public sealed class LevelSaveData(bool unlocked)
    {
        public int Current { get; private set; } = 1;

        public int Previous { get; private set; } = 1;

        public bool Unlocked { get; } = unlocked;

        public void Increase() => Previous = Current++;

        public void Decrease() => Previous = Current--;
    }
}
