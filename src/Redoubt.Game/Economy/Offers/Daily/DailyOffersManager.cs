using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Economy.Offers.Daily;

/// <summary>
/// Shows one set of offers at a time. Taking its last offer starts a cooldown, which runs on while the game is closed;
/// then the next set takes over.
/// </summary>
public sealed class DailyOffersManager(DailyOffersConfig config, OffersManager offersManager, DatabaseManager databaseManager)
    : IEntryPoint
{
    private readonly TimeProvider _calendar = World.Current.Calendar;

    private readonly SavedRecord<int> _indexRecord =
        databaseManager.Record<int>(
            DailyOffersConfig.OffersIndexDatabaseKey,
            (index, mends) => index < 0 ? mends.Note(0, $"the set index {index} is now 0") : index);

    private readonly SavedRecord<DateTime> _cooldownRecord = databaseManager.Record<DateTime>(
        DailyOffersConfig.CooldownDatabaseKey, (start, mends) => MendCooldownStart(config, start, mends));

    private int _offerIndex;
    private bool _isCoolingDown;

    public event Action? OnOffersRefreshed;

    /// <summary>Local time. The earliest date there is, until a first cooldown starts.</summary>
    public DateTime CooldownStartTime { get; private set; }

    public DateTime CooldownEndTime => CooldownStartTime.AddHours(config.HoursCooldown);

    /// <summary>Negative once the cooldown has passed.</summary>
    public TimeSpan CooldownLeft => CooldownEndTime - Now;

    private DateTime Now => _calendar.GetLocalNow().DateTime;

    public void Initialize()
    {
        if (config.Offers.Count == 0)
        {
            return;
        }

        _indexRecord.TryLoad(out var index);
        _cooldownRecord.TryLoad(out var start);
        _offerIndex = index % config.Offers.Count;
        CooldownStartTime = start;
        offersManager.OnOfferExecuted += HandleOfferExecution;
        KeepCooldownWithinItsLength();

        if (start == default)
        {
            StartCooldownIfSoldOut();
        }
        else if (CheckOffersExecution())
        {
            NotifyCooldownPassing().Forget();
        }
    }

    public OfferData[] GetActualOffers() => [.. config.Offers.ElementAtOrDefault(_offerIndex) ?? []];

    /// <summary>Whether every offer of the current set is taken.</summary>
    public bool CheckOffersExecution() => GetActualOffers().All(offer => offersManager.CheckOfferExecution(offer.Id));

    private void HandleOfferExecution(OfferData data) => StartCooldownIfSoldOut();

    private void StartCooldownIfSoldOut()
    {
        // Buying anything else during the cooldown must not push the next set back.
        if (!_isCoolingDown && CheckOffersExecution())
        {
            RefreshCooldownTime();
            NotifyCooldownPassing().Forget();
        }
    }

    private void RefreshCooldownTime()
    {
        CooldownStartTime = Now;
        ProvideDailyOffersToDatabase();
    }

    /// <summary>
    /// Starts a cooldown afresh that started after now, as when the clock has been set back: it would otherwise last until
    /// the clock came round to its start again, which may be years. So no cooldown lasts longer than its length from now.
    /// </summary>
    private void KeepCooldownWithinItsLength()
    {
        if (CooldownStartTime > Now)
        {
            RefreshCooldownTime();
        }
    }

    private bool HasCooldownPassed()
    {
        KeepCooldownWithinItsLength();
        return Now >= CooldownEndTime;
    }

    private async Flow NotifyCooldownPassing()
    {
        _isCoolingDown = true;
        await Wait.Until(HasCooldownPassed);
        _isCoolingDown = false;
        RefreshOffers();

        // An empty set is a day off: no purchase would ever end it.
        StartCooldownIfSoldOut();
    }

    private void RefreshOffers()
    {
        foreach (var offer in GetActualOffers())
        {
            offersManager.ResetOfferExecution(offer.Id);
        }

        _offerIndex = (_offerIndex + 1) % config.Offers.Count;
        OnOffersRefreshed?.Invoke();
        ProvideDailyOffersToDatabase();
    }

    // A cooldown whose end lies beyond the calendar was never started by this game, so it counts as none.
    private static DateTime MendCooldownStart(DailyOffersConfig config, DateTime start, RecordMends mends) =>
        (DateTime.MaxValue - start).TotalHours > config.HoursCooldown
            ? start
            : mends.Note(default(DateTime), $"a cooldown from {start:O} would never end and counts as none");

    private void ProvideDailyOffersToDatabase()
    {
        _indexRecord.Save(_offerIndex);
        _cooldownRecord.Save(CooldownStartTime);
    }
}
