namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>An offer provider that is a scene component.</summary>
public abstract class OfferProvider : Component, IOfferProvider
{
    public event Action<IOfferProvider>? OnOfferAvailabilityChanged;

    public abstract OfferData? ProvideOffer();

    protected void RaiseAvailabilityChanged() => OnOfferAvailabilityChanged?.Invoke(this);

    /// <summary>Follows the offers that are taken, until this provider is disabled.</summary>
    protected void WhenOfferExecuted(OffersManager offers, Action<OfferData> react) =>
        WhileEnabled(() => offers.OnOfferExecuted += react, () => offers.OnOfferExecuted -= react);
}
