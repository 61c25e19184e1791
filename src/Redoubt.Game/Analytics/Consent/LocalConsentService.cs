namespace Redoubt.Game.Analytics.Consent;

/// <summary>The consent of a game whose data never leaves the device: no outside service, and so no consent string.</summary>
public sealed class LocalConsentService : IConsentService
{
    public void Initialize(string? rulesetId, Action onReady, Action<string> onError) => onReady();

    public IReadOnlyList<ServiceConsent> GetConsents() => [new("Local event log", IsEssential: true, Status: true)];

    public void RequestTcString(Action<string> onAnswer) => onAnswer("");
}
