using Redoubt.Engine.Injection;
using Redoubt.Engine.Storage;
using Redoubt.Game.Analytics.Consent;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The publisher's kit, in a form that keeps everything in the data folder and opens no connection.</summary>
public sealed class Zintrel : IEntryPoint
{
    private readonly ConsentApiWrapper _consent;

    public Zintrel(ZintrelManifestConfiguration manifest, IConsentService consentService)
    {
        var world = World.Current;
        _consent = new ConsentApiWrapper(consentService, manifest);
        Preferences = new Preferences(world);
        KeyPrefix = manifest.KeyPrefix;
        Clock = new GameplayClock(world.Clock, Preferences, KeyPrefix + "total_gameplay_seconds");
        Tracker = new AnalyticsEventTracker(world, "analytics-events.jsonl");
        AttributionCounter = new AttributionEventCounter(Preferences, KeyPrefix);
        Attribution = new AttributionEvents(new AnalyticsEventTracker(world, "attribution-events.jsonl"));
        world.OnCheckpoint += SavePreferences;
    }

    /// <summary>The running game's one instance.</summary>
    public static Zintrel Instance => GameApplication.ServicesOf(World.Current)?.Resolve<Zintrel>()
        ?? throw new InvalidOperationException("No game is running.");

    public bool IsInitialized { get; private set; }

    public Events Events { get; } = new();

    /// <summary>The level last started in this run, which later level events belong to.</summary>
    internal int CurrentLevelId { get; set; }

    internal string KeyPrefix { get; }

    internal Preferences Preferences { get; }

    internal GameplayClock Clock { get; }

    internal AnalyticsEventTracker Tracker { get; }

    internal AttributionEventCounter AttributionCounter { get; }

    internal AttributionEvents Attribution { get; }

    public void Initialize() => Launch().Forget();

    /// <summary>The clock goes with every save, so that no stored moment lies in its future after a crash.</summary>
    internal void SavePreferences()
    {
        Clock.Store();
        Preferences.Save();
    }

    private async Flow Launch()
    {
        await _consent.InitializeAsync();
        IsInitialized = true;
        Events.RaiseInitialized();
    }
}
