/*
 * Sends level events through the shared Zintrel instance and keeps the per-level records behind
 * them in its preferences. LevelStarted must come first: it stores the current level id, which
 * LevelFailed and LevelCompleted read back instead of taking one. A level's first completion sends
 * an extra event with its duration and attempts.
 */
namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The level reports. Each returns the id of its event.</summary>
public static class Analytics
{
    public static string LevelStarted(int levelId)
    {
        var sdk = Zintrel.Instance;
        var (preferences, keys) = (sdk.Preferences, new LevelKeys(sdk.KeyPrefix, levelId));
        sdk.CurrentLevelId = levelId;
        preferences.Set(sdk.KeyPrefix + "current_level", levelId);
        preferences.Set(keys.Attempt, preferences.GetInt(keys.Attempt) + 1);
        sdk.Clock.Stamp(keys.StartedAt);
        sdk.SavePreferences();
        return sdk.Tracker.TrackEvent(new LevelStarted(levelId));
    }

    public static string LevelFailed(string reason, float? percentCompleted = null)
    {
        var sdk = Zintrel.Instance;
        return sdk.Tracker.TrackEvent(new LevelFailed(sdk.CurrentLevelId, reason, percentCompleted));
    }

    public static string LevelCompleted()
    {
        var sdk = Zintrel.Instance;
        var levelId = sdk.CurrentLevelId;
        var eventId = sdk.Tracker.TrackEvent(new LevelCompleted(levelId));
        sdk.AttributionCounter.SetValue(AttributionEvents.LevelAchievedType, levelId);
        sdk.Attribution.TrackLevelCompleted(levelId);

        // The completion stamp doubles as the mark that the level was finished before, so replays
        // skip this block.
        var keys = new LevelKeys(sdk.KeyPrefix, levelId);
        if (!sdk.Preferences.Contains(keys.CompletedAt))
        {
            // Started at 100 gameplay seconds and completed at 160 gives 60; a start stamp ahead
            // of the clock gives 0, not a negative duration.
            var duration = Math.Max(0, sdk.Clock.TotalSeconds - sdk.Clock.ReadStamp(keys.StartedAt));
            sdk.Clock.Stamp(keys.CompletedAt);
            sdk.SavePreferences();
            var attempts = sdk.Preferences.GetInt(keys.Attempt, fallback: 1);
            sdk.Tracker.TrackEvent(new LevelFirstCompletion(levelId, duration, attempts));
        }

        return eventId;
    }

    /// <summary>
    /// Builds the preference keys of one level: for level 7, Attempt is the prefix followed by
    /// "level_7_attempt". Changing a pattern would orphan the values already saved under it.
    /// </summary>
    private readonly record struct LevelKeys(string Prefix, int LevelId)
    {
        public string Attempt => Key("level_{0}_attempt");

        public string StartedAt => Key("level_started_{0}_at_gameplay_seconds");

        public string CompletedAt => Key("level_completed_{0}_at_gameplay_seconds");

        private string Key(string suffix) => Prefix + string.Format(suffix, LevelId);
    }
}
