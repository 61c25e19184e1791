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

    // The three numbers hang together: the level in play is never past the highest one reached, and reaching that took
    // a win at every level from the start to it. A number that breaks this cannot be right, so it is worked out from the
    // others, in the player's favour: the level in play from the highest reached, that from the wins, the wins from it.
    // Content may also have lost the level in play: the player goes on from the nearest one that is left.
    private static List<int> MendProgress(LevelsConfig levelsConfig, List<int> saved, RecordMends mends)
    {
        if (saved is [])
        {
            return saved;
        }

        var start = levelsConfig.StartLevel;
        int? At(int index, int least) => index < saved.Count && saved[index] >= least ? saved[index] : null;
        var (current, available, passed) = (At(0, start), At(1, start), At(2, 0));
        var fromWins = passed is { } wins ? (int)Math.Min((long)wins + start, int.MaxValue) : (int?)null;
        var inPlay = levelsConfig.NearestLevelWithData(
            current ?? available ?? fromWins ?? throw new InvalidDataException("No number of the progress makes sense."));
        var reached = Math.Max(inPlay, available ?? Math.Max(inPlay, fromWins ?? inPlay));
        int[] mended = [inPlay, reached, passed is { } count && count >= reached - start ? count : reached - start];

        string[] names = ["level in play", "highest level reached", "count of levels passed"];
        for (var i = 0; i < mended.Length; i++)
        {
            if (i >= saved.Count)
            {
                mends.Note(mended[i], $"the {names[i]} is missing and is now {mended[i]}");
            }
            else if (saved[i] != mended[i])
            {
                mends.Note(mended[i], $"the {names[i]} {saved[i]} is now {mended[i]}");
            }
        }

        if (saved.Count > mended.Length)
        {
            mends.NoteDropped($"{saved.Count - mended.Length} numbers past the three of the progress are left out");
        }

        return [.. mended];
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
