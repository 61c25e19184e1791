/*
 * Tests buying offers, the daily rotation, and the providers that choose which offer to show.
 * Purchases go through Shop's Buy helper, which runs an offer to its end and tells whether it
 * succeeded. Time is moved by advancing the game's calendar and then stepping or restarting the
 * game, so that the managers meet the new time. Several tests depend on amounts left by earlier
 * purchases, so the order of the calls and the opening 25 Money matter.
 */
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Economy.Offers.Daily;
using Redoubt.Game.Economy.Offers.Providers;
using Redoubt.Game.Economy.Tokens;

namespace Redoubt.Game.Tests.Economy;

public class OfferTests
{
    [Fact]
    public void A_payment_or_receipt_is_announced_whether_it_succeeds_or_not()
    {
        using var game = Shop.Open();
        var offers = game.Get<OffersManager>();
        var heard = new List<string>();
        offers.OnPurchased += _ => heard.Add("paid");
        offers.OnReceived += _ => heard.Add("received");
        offers.OnOfferExecuted += _ => heard.Add("done");

        // Two purchases at 10 leave 5 Money, so the third fails at the payment.
        Assert.Equal([true, true, false], [game.Buy("caps"), game.Buy("caps"), game.Buy("caps")]);
        Assert.True(game.Buy("monday"));
        Assert.False(game.Finish(offers.TryReceive(new UnservedReward())));

        // The failed third purchase adds just "paid", and the free offer that follows adds
        // "received" and "done" with no payment. The last "received" comes from the reward that
        // could not be served.
        Assert.Equal(["paid", "received", "done", "paid", "received", "done", "paid", "received", "done", "received"], heard);
    }

    [Fact]
    public void An_offer_whose_reward_cannot_be_received_costs_nothing()
    {
        using var game = Shop.Open();
        // Three Helm are enough to unlock it, so the unlock reward has nothing left to give and
        // the purchase must be refused before the 7 Money is taken.
        game.Get<InventoriesManager>().AddItem("Helm", 3);

        Assert.False(game.Buy("helm"));

        Assert.Equal(25, game.Get<InventoriesManager>().GetItemAmount("Money"));
    }

    /// <summary>
    /// Compares the real holdings with a simple model after each turn. The seed fixes the sequence
    /// of choices, so a failing case can be run again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_shopping_never_overdraws_and_never_takes_a_price_without_its_reward(int seed)
    {
        using var game = Shop.Open();
        var dice = new RandomSource(seed);
        (string Offer, int Price, Func<int[], int[]> Grant)[] shelf =
        [
            ("caps", 10, held => [held[0], held[1] + 2, held[2], held[3]]),
            ("medal", 5, held => [held[0], held[1], held[2], 1]),
            ("helm", 7, held => [held[0], held[1], 3, held[3]]),
            ("monday", 0, held => [held[0] + 20, held[1], held[2], held[3]]),
            ("tuesday", 1, held => [held[0], held[1] + 1, held[2], held[3]]),
        ];
        var purchases = 0;

        for (var turn = 0; turn < 300; turn++)
        {
            game.Get<InventoriesManager>().AddItem("Money", dice.Range(0, 4));
            game.Calendar.Advance(TimeSpan.FromHours(1));
            game.Step();
            if (dice.Range(0, 60) == 0)
            {
                game.Restart();
            }

            var (offer, price, grant) = shelf[dice.Range(0, shelf.Length)];
            var before = Holdings();
            // A refused offer must change nothing, so the expectation starts as the holdings
            // themselves. Grant builds a new array, so subtracting the price later leaves the
            // earlier snapshot intact.
            var expected = before;
            if (game.Buy(offer))
            {
                purchases++;
                expected = grant(before);
                // Checked before the price is subtracted, so a purchase whose reward adds nothing,
                // such as a second medal, fails here.
                Assert.NotEqual(before, expected);
                expected[0] -= price;
            }

            Assert.Equal(expected, Holdings());
            Assert.All(Holdings(), amount => Assert.True(amount >= 0));
        }

        // Guards against a run that proves little because almost nothing was bought, or in which
        // nearly every attempt succeeded.
        Assert.InRange(purchases, 30, 200);

        // The managers are looked up at each call because the game may have restarted since the
        // last one.
        int[] Holdings()
        {
            var held = game.Get<InventoriesManager>();
            var medals = game.Get<TokensManager>().GetTokenAmount("Medal");
            return [held.GetItemAmount("Money"), held.GetItemAmount("Cap"), held.GetItemAmount("Helm"), medals];
        }
    }

    [Fact]
    public void The_daily_set_moves_on_after_its_cooldown_whatever_restarts_and_other_purchases_fall_within_it()
    {
        using var game = Shop.Open();
        game.Buy("monday");

        // The daily cooldown is 24 hours from buying monday. At 23.9 hours the set must still
        // stand, despite the restart and the caps bought meanwhile, and the last 0.1 hour moves it
        // on.
        Pass(hours: 23);
        game.Buy("caps");
        game.Restart();
        game.Buy("caps");
        Pass(hours: 0.9);
        Assert.Equal(["monday"], Today());

        Pass(hours: 0.1);
        Assert.Equal(["tuesday"], Today());

        game.Restart();
        // Time alone does not move this set: tuesday has not been bought, so 100 hours later it is
        // still shown.
        Pass(hours: 100);
        Assert.Equal(["tuesday"], Today());

        game.Buy("tuesday");
        // Nine days away move the rotation by one set, not nine. The third set is empty, and with
        // nothing to buy it gives way after 24 hours, when the rotation wraps round to monday.
        game.Restart(whileClosed: () => game.Calendar.Advance(TimeSpan.FromDays(9)));
        Assert.Empty(Today());

        Pass(hours: 24);
        Assert.Equal(["monday"], Today());
        Assert.True(game.Buy("monday"));

        IEnumerable<string> Today() => game.Get<DailyOffersManager>().GetActualOffers().Select(offer => offer.Id);

        void Pass(double hours)
        {
            game.Calendar.Advance(TimeSpan.FromHours(hours));
            game.Step();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_set_back_leaves_the_daily_set_at_most_one_cooldown_away(bool whileClosed)
    {
        using var game = Shop.Open();
        game.Buy("monday");
        game.Calendar.Advance(TimeSpan.FromHours(2));

        // The clock was a year fast, and is put right.
        var setBack = () => game.Calendar.Advance(TimeSpan.FromDays(-365));
        if (whileClosed)
        {
            game.Restart(whileClosed: setBack);
        }
        else
        {
            setBack();
            game.Step();
        }

        // The wait starts again as a full 24 hours from the corrected clock. Had the old end time
        // been kept, the set would have stood for a further 365 days and 22 hours.
        game.Calendar.Advance(TimeSpan.FromHours(23.9));
        game.Step();
        Assert.Equal(["monday"], Today());
        game.Calendar.Advance(TimeSpan.FromHours(0.1));
        game.Step();
        Assert.Equal(["tuesday"], Today());

        IEnumerable<string> Today() => game.Get<DailyOffersManager>().GetActualOffers().Select(offer => offer.Id);
    }

    [Fact]
    public void A_slot_shows_its_first_provider_with_an_offer_and_tells_when_that_may_have_changed()
    {
        using var game = Shop.Open(("stall", """
            components: [ !OfferProviderSlot { offerProviders: [ Daily, Once ] } ]
            children:
              Daily: { components: [ !DailyOffersProvider {} ] }
              Once: { components: [ !NonConsumableOffersProvider { offerDatas: [ shop/medal-offer ] } ] }
            """));
        var slot = game.Instantiate("stall").GetComponent<OfferProviderSlot>()!;
        // The first entry is read before subscribing; later entries are added by the event, so the
        // list also shows how often it was raised.
        var shown = new List<string?> { slot.ProvideOffer()?.Id };
        slot.OnOfferAvailabilityChanged += provider => shown.Add(provider.ProvideOffer()?.Id);

        game.Buy("monday");
        // Buying caps touches neither provider and adds no entry. Buying monday uncovers medal,
        // buying medal leaves nothing, and a day later the daily provider comes first again with
        // tuesday.
        game.Buy("caps");
        game.Buy("medal");
        game.Calendar.Advance(TimeSpan.FromDays(1));
        game.Step();

        Assert.Equal(["monday", "medal", null, "tuesday"], shown);
    }

    [Fact]
    public void Unlock_offers_rotate_from_the_saved_place_and_leave_out_what_is_unlocked()
    {
        using var game = Shop.Open(("stall", """
            components: [ !UnlockOffersProvider { offerDatas: [ shop/helm-offer, shop/caps-offer, shop/tank-offer ] } ]
            """));
        // The saved place must be written before the provider is made. With 1 stored, the provider
        // shows tank at index 2 rather than starting from helm at index 0.
        game.WriteRecord(UnlockOffersProvider.DatabaseKey, "1");
        var provider = game.Instantiate("stall").GetComponent<UnlockOffersProvider>()!;
        Assert.Equal("tank", provider.ProvideOffer()?.Id);

        game.Buy("tank");
        Assert.Equal("helm", provider.ProvideOffer()?.Id);

        // With tank and helm unlocked nothing is shown, although the caps offer is still listed:
        // its reward is an item, not an unlock.
        game.Buy("helm");
        Assert.Null(provider.ProvideOffer());
    }

    /// <summary>A reward of a kind that no handler serves, so receiving it always fails.</summary>
    private sealed class UnservedReward : IReward;
}
