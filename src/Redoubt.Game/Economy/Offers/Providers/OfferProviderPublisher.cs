using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>Publishes an offer provider, so that it can keep listening while the screen that shows its offer is hidden.</summary>
public sealed class OfferProviderPublisher : DataProvider<OfferProvider>;
