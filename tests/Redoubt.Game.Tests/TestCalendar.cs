namespace Redoubt.Game.Tests;

/// <summary>A calendar that moves only when a test moves it.</summary>
public sealed class TestCalendar : TimeProvider
{
    private DateTimeOffset _now = new(2030, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan time) => _now += time;
}
