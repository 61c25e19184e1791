/*
 * Takes the handled class from the type parameter, and leaves only the two payment methods
 * mandatory for a subclass.
 */
namespace Redoubt.Game.Core.Prices;

/// <summary>Base of the handler for <typeparamref name="TPrice"/>.</summary>
public abstract class PriceHandler<TPrice> : IPriceHandler
    where TPrice : IPrice
{
    public Type PriceType => typeof(TPrice);

    public virtual void Initialize()
    {
    }

    public virtual IPriceStatus? GetPriceStatus(IPrice price) => null;

    /// <summary>
    /// The argument is typed as IPrice, so an implementation has to cast it to TPrice itself.
    /// </summary>
    public abstract Flow<bool> CanPurchase(IPrice price);

    public abstract Flow<bool> TryPurchase(IPrice price);
}
