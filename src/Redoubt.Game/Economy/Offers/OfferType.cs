namespace Redoubt.Game.Economy.Offers;

/// <summary>How often an offer can be taken.</summary>
public enum OfferType
{
    /// <summary>Again and again.</summary>
    Consumable,

    /// <summary>Once, and then not until it is reset.</summary>
    NonConsumable,
}
