using Redoubt.Game.Core.Prices;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>An amount of an item, paid from the default inventory.</summary>
public sealed class ItemPrice : IPrice
{
    [Authored]
    public string ItemDataId { get; init; } = null!;

    [Authored]
    public int Amount { get; init; }
}
