/*
 * Checks how PurchasesService picks a handler for a price. The handlers here accept whatever they
 * are given, so a refused purchase can only mean that the service found none.
 */
using Redoubt.Game.Core.Prices;

namespace Redoubt.Game.Tests.Core;

public sealed class HandlerLookupTests
{
    [Fact]
    public void A_price_goes_to_the_handler_of_its_class_or_else_to_the_first_one_of_a_base_class()
    {
        IPriceHandler coins = new Handler<Coins>(), gold = new Handler<Gold>();
        var service = new PurchasesService([new Handler<IPrice>(), coins, gold]);

        Assert.Same(gold, service.GetPriceHandler(new Gold()));
        // OldGold has no handler of its own. Coins stands before Gold in the list and wins,
        // although Gold is the nearer base class.
        Assert.Same(coins, service.GetPriceHandler(new OldGold()));
        Assert.True(service.TryPurchase(new OldGold()).Result);
        // Favour only implements IPrice, and a handler registered for the interface does not serve
        // as one for a base class.
        Assert.False(service.TryPurchase(new Favour()).Result);
        // Two handlers for the same price class are refused at construction.
        Assert.Throws<ArgumentException>(() => new PurchasesService([gold, new Handler<Gold>()]));
    }

    private class Coins : IPrice;

    private class Gold : Coins;

    private sealed class OldGold : Gold;

    private sealed class Favour : IPrice;

    private sealed class Handler<TPrice> : PriceHandler<TPrice>
        where TPrice : IPrice
    {
        public override Flow<bool> CanPurchase(IPrice price) => Flow.FromResult(true);

        public override Flow<bool> TryPurchase(IPrice price) => Flow.FromResult(true);
    }
}
