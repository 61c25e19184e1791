/*
 * Picks the earliest offer in the current daily set that OffersManager does not report as taken,
 * and signals when that answer may have changed. ProvideOffer remembers its last pick; while
 * enabled, an executed offer causes a signal only if it is that pick, whereas a move to the next
 * set always does.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Offers.Providers;

namespace Redoubt.Game.Economy.Offers.Daily;

/// <summary>Shows the first offer of the day's set that is not taken.</summary>
public sealed class DailyOffersProvider : OfferProvider
{
    private OffersManager _offersManager = null!;
    private DailyOffersManager _dailyOffersManager = null!;
    private OfferData? _offerData;

    [Inject]
    public void Construct(OffersManager offersManager, DailyOffersManager dailyOffersManager)
    {
        _offersManager = offersManager;
        _dailyOffersManager = dailyOffersManager;
    }

    public override OfferData? ProvideOffer()
    {
        var open = Array.Find(_dailyOffersManager.GetActualOffers(), offer => !_offersManager.CheckOfferExecution(offer.Id));
        // Once the set is sold out this returns null, yet the last pick stays remembered for
        // HandleOfferExecuting to compare with.
        _offerData = open ?? _offerData;
        return open;
    }

    protected override void HandleEnabled()
    {
        WhenOfferExecuted(_offersManager, HandleOfferExecuting);
        WhileEnabled(
            () => _dailyOffersManager.OnOffersRefreshed += HandleDailyOffersRefresh,
            () => _dailyOffersManager.OnOffersRefreshed -= HandleDailyOffersRefresh);
    }

    private void HandleOfferExecuting(OfferData data)
    {
        // Compares instances, whereas OfferData.Equals would also accept another asset with the
        // same unique id.
        if (ReferenceEquals(data, _offerData))
        {
            RaiseAvailabilityChanged();
        }
    }

    /// <summary>
    /// The set index has already advanced when this event is raised, so asking again reads the new
    /// set.
    /// </summary>
    private void HandleDailyOffersRefresh() => RaiseAvailabilityChanged();
}
