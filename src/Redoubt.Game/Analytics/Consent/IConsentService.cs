namespace Redoubt.Game.Analytics.Consent;

/// <summary>Knows what the player has agreed to. It may answer at once, later or never, but only on the game's thread.</summary>
public interface IConsentService
{
    /// <param name="rulesetId">Picks the rules for the player's region; null for the default ones.</param>
    void Initialize(string? rulesetId, Action onReady, Action<string> onError);

    IReadOnlyList<ServiceConsent> GetConsents();

    /// <summary>Answers with the consent string of the Transparency and Consent Framework.</summary>
    void RequestTcString(Action<string> onAnswer);
}

/// <summary>The player's answer for one service that handles data. An essential service needs no consent.</summary>
public sealed record ServiceConsent(string Name, bool IsEssential, bool Status);
