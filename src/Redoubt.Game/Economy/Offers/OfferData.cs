using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Prices;
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Economy.Offers;

/// <summary>A deal: pay a price, receive a reward. Offers with the same unique id are the same offer.</summary>
public sealed class OfferData : AttributableDataAsset
{
    [Authored]
    public OfferType Type { get; init; }

    /// <summary>None for a gift.</summary>
    [Authored]
    public IPrice? Price { get; init; }

    [Authored]
    public IReward Reward { get; init; } = null!;

    public string Id => UniqueId ?? throw new InvalidOperationException($"{this} has no {nameof(UniqueIdAttribute)}.");

    private string? UniqueId => this.GetAttribute<StaticsTag, UniqueIdAttribute>()?.Value;

    public override bool Equals(object? obj) => obj is OfferData other && UniqueId is { } id && id == other.UniqueId;

    public override int GetHashCode() => nameof(OfferData).GetHashCode();
}
