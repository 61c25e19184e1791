namespace Redoubt.Game.Economy.Offers;

/// <summary>The offers known by id. Only an offer listed here can stay taken.</summary>
public sealed class OffersConfig : Asset
{
    [Authored]
    public string OffersDatabaseKey { get; init; } = null!;

    [Authored]
    public List<OfferData> Offers { get; init; } = [];

    public OfferData? GetOfferByID(string id) => Offers.Find(offer => offer.Id == id);
}
