using Redoubt.Game.Analytics.Sdk;

namespace Redoubt.Game.Analytics.Consent;

/// <summary>Puts a consent service's callbacks on the frame loop, where one that never answers holds nothing up.</summary>
public sealed class ConsentApiWrapper(IConsentService service, ZintrelManifestConfiguration manifest)
{
    private const float TimeoutRealSeconds = 10;

    private IReadOnlyList<ServiceConsent>? _consents;

    /// <summary>Null until it has been fetched.</summary>
    public string? TcString { get; private set; }

    public async Flow InitializeAsync()
    {
        var world = World.Current;
        var deadline = world.Clock.RealTime + TimeoutRealSeconds;
        var hasAnswered = false;
        manifest.TryGetString("zintrel_core", "s_geo_ruleset_id", out var rulesetId);
        service.Initialize(rulesetId, onReady: () => hasAnswered = true, onError: error =>
        {
            world.Log.Warning($"The consent service did not start: {error}");
            hasAnswered = true;
        });
        await Wait.Until(() => hasAnswered || world.Clock.RealTime >= deadline);
        FetchCmpData();
    }

    /// <summary>Ends when the string is in, or when the caller gives up.</summary>
    public async Flow FetchTcfStringAsync(CancellationToken cancellation)
    {
        var isDone = false;
        service.RequestTcString(text => (TcString, isDone) = (text, true));
        await Wait.Until(() => isDone || cancellation.IsCancellationRequested, CancellationToken.None);
    }

    /// <summary>Whether the player agreed to every service that is not essential. False until that is known.</summary>
    public bool GetUserConsent() => _consents?.Where(consent => !consent.IsEssential).All(consent => consent.Status) ?? false;

    private void FetchCmpData() => _consents = service.GetConsents();
}
