namespace Redoubt.Game.Analytics.Sdk;

/// <summary>Something that happened in a level.</summary>
internal abstract record ProgressionEvent(int LevelId);

/// <summary>A battle began.</summary>
internal sealed record LevelStarted(int LevelId) : ProgressionEvent(LevelId);

/// <summary>A battle was lost.</summary>
internal sealed record LevelFailed(int LevelId, string Reason, float? PercentCompleted) : ProgressionEvent(LevelId);

/// <summary>A battle was won.</summary>
internal sealed record LevelCompleted(int LevelId) : ProgressionEvent(LevelId);

/// <summary>A level was won for the first time. The duration is that of the winning attempt, in gameplay seconds.</summary>
internal sealed record LevelFirstCompletion(int LevelId, long LevelDuration, int Attempts) : ProgressionEvent(LevelId);
