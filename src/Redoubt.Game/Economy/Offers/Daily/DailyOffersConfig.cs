namespace Redoubt.Game.Economy.Offers.Daily;

/// <summary>The sets of offers that take turns, and the pause between them.</summary>
public sealed class DailyOffersConfig : Asset
{
    public const string CooldownDatabaseKey = "DailyOffersCooldown";
    public const string OffersIndexDatabaseKey = "DailyOffersIndex";

    /// <summary>Hours on the calendar from taking a set's last offer to the next set.</summary>
    [Authored]
    public float HoursCooldown { get; init; }

    /// <summary>The sets. Their offers must be one-time offers of the offers configuration, or a set never ends.</summary>
    [Authored]
    public List<List<OfferData>> Offers { get; init; } = [];
}
