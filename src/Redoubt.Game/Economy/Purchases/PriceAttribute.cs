using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Prices;

namespace Redoubt.Game.Economy.Purchases;

/// <summary>What its holder costs: on a card, the energy to play it.</summary>
public class PriceAttribute : ReferenceAttribute<IPrice>
{
    public IPrice? Price => Value;

    protected override bool Accepts(ValueAttribute<IPrice?> source) => source is PriceAttribute;
}

/// <summary>What unlocking the item costs, once enough of it is held.</summary>
public sealed class UnlockPriceAttribute : PriceAttribute;
