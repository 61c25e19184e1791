using Redoubt.Engine.Storage;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The real seconds that the game has run, in this run and all earlier ones.</summary>
internal sealed class GameplayClock
{
    private readonly Clock _clock;
    private readonly Preferences _preferences;
    private readonly string _key;
    private readonly long _earlierSeconds;

    public GameplayClock(Clock clock, Preferences preferences, string key)
    {
        (_clock, _preferences, _key) = (clock, preferences, key);
        _earlierSeconds = ReadStamp(key);
    }

    public long TotalSeconds => _earlierSeconds + (long)_clock.RealTime;

    /// <summary>Notes the present total under a key of the preferences, as text: they hold no 64-bit integers.</summary>
    public void Stamp(string key) => _preferences.Set(key, $"{TotalSeconds}");

    /// <summary>0 when there is none.</summary>
    public long ReadStamp(string key) => long.TryParse(_preferences.GetString(key), out var seconds) ? seconds : 0;

    public void Store() => Stamp(_key);
}
