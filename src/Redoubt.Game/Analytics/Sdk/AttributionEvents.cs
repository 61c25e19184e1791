namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The milestones by which the publisher judges where its players came from.</summary>
internal sealed class AttributionEvents(AnalyticsEventTracker tracker)
{
    public const string LevelAchievedType = "level_achieved";

    public void TrackLevelCompleted(int levelId) => tracker.TrackEvent(new LevelCompleted(levelId));
}
