namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>Picks the one offer that a place in the menus shows.</summary>
public interface IOfferProvider
{
    /// <summary>The pick may have changed.</summary>
    event Action<IOfferProvider>? OnOfferAvailabilityChanged;

    OfferData? ProvideOffer();
}
