using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Offers;

/// <summary>Whether an offer was taken.</summary>
public sealed class ExecutionAttribute : BoolAttribute;

/// <summary>Another offer that may stand in for this one.</summary>
public sealed class AlternativeOfferAttribute : ReferenceAttribute<OfferData>;

/// <summary>Says by its class what sort of offer a definition is.</summary>
public abstract class OfferTypeAttribute : AttributeBase;

/// <summary>A promoted offer.</summary>
public class AdsOfferTypeAttribute : OfferTypeAttribute;

/// <summary>A promoted offer that pays money.</summary>
public sealed class MoneyRewardOfferType : AdsOfferTypeAttribute;

/// <summary>An epic offer.</summary>
public sealed class EpicOfferTypeAttribute : OfferTypeAttribute;

/// <summary>A legendary offer.</summary>
public class LegendaryOfferTypeAttribute : OfferTypeAttribute;

/// <summary>A legendary offer for a new player.</summary>
public sealed class RookieOfferTypeAttribute : LegendaryOfferTypeAttribute;

/// <summary>An offer that unlocks an item.</summary>
public sealed class UnlockOfferTypeAttribute : OfferTypeAttribute;
