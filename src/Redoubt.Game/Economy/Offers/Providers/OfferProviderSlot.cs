/*
 * Combines several providers into one: their order in the list is their priority, and a change in
 * one of them is passed on as a change of the slot.
 */
namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>Shows the offer of the first of its providers that has one.</summary>
public sealed class OfferProviderSlot : OfferProvider
{
    [Authored] private List<OfferProvider> _offerProviders = [];

    /// <summary>
    /// Select is lazy, so providers after the first hit are not asked.
    /// </summary>
    public override OfferData? ProvideOffer() =>
        _offerProviders.Select(provider => provider.ProvideOffer()).FirstOrDefault(offer => offer is not null);

    protected override void HandleEnabled()
    {
        foreach (var provider in _offerProviders)
        {
            WhileEnabled(
                () => provider.OnOfferAvailabilityChanged += HandleProviderAvailabilityChanges,
                () => provider.OnOfferAvailabilityChanged -= HandleProviderAvailabilityChanges);
        }
    }

    /// <summary>
    /// Listeners receive this slot, not the inner provider.
    /// </summary>
    private void HandleProviderAvailabilityChanges(IOfferProvider provider) => RaiseAvailabilityChanged();
}
