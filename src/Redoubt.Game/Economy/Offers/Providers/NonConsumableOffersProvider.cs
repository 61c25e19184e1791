using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>Walks a list of offers, showing the first that is not taken. It never gets past a consumable one.</summary>
public sealed class NonConsumableOffersProvider : OfferProvider
{
    [Authored] private List<OfferData> _offerDatas = [];

    private OffersManager _offersManager = null!;

    [Inject]
    public void Construct(OffersManager offersManager) => _offersManager = offersManager;

    public override OfferData? ProvideOffer() => _offerDatas.Find(offer => !_offersManager.CheckOfferExecution(offer.Id));

    protected override void HandleEnabled() => WhenOfferExecuted(_offersManager, HandleOfferExecuting);

    private void HandleOfferExecuting(OfferData data)
    {
        if (_offerDatas.Contains(data))
        {
            RaiseAvailabilityChanged();
        }
    }
}
