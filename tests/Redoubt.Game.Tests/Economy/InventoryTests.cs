/*
 * Tests how amounts move: paying a price, filling a component with a capacity, passing goods from
 * a provider to a receiver, and counting tokens. Each test opens its own Shop, changes amounts
 * through managers or components, then compares both the final holdings and the events heard. The
 * expected events matter as much as the totals, since they show which calls were refused and what
 * amount was reported.
 */
using Redoubt.Game.Economy.Containers;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Economy.Tokens;

namespace Redoubt.Game.Tests.Economy;

public class InventoryTests
{
    /// <summary>
    /// The shop opens with 25 Money. A price of 0 succeeds for Money, which has an entry, but fails
    /// for Helm, which has none.
    /// </summary>
    [Theory]
    [InlineData("Money", 25, true, 0)]
    [InlineData("Money", 26, false, 25)]
    [InlineData("Money", 0, true, 25)]
    [InlineData("Helm", 0, false, 25)]
    public void A_price_is_paid_whole_or_not_at_all_and_only_from_an_entry(string item, int amount, bool isPaid, int moneyLeft)
    {
        using var game = Shop.Open();
        var (purchases, inventories) = (game.Get<PurchasesManager>(), game.Get<InventoriesManager>());
        var price = new ItemPrice { ItemDataId = item, Amount = amount };
        var removals = new List<(string, string, int)>();
        inventories.OnItemRemoved += (inventory, id, count) => removals.Add((inventory, id, count));

        Assert.Equal(isPaid, purchases.CanPurchase(price).Result);
        Assert.Equal(isPaid, purchases.TryPurchase(price).Result);

        Assert.Equal(moneyLeft, inventories.GetItem("Money")!.Amount);
        // A payment of 0 still raises one removal event, with amount 0, while a refused payment
        // raises none.
        Assert.Equal(isPaid ? [("Base", item, amount)] : [], removals);
    }

    [Fact]
    public void An_inventory_component_stays_below_its_capacity_and_relays_only_its_own_inventory()
    {
        using var game = Shop.Open(("crate", "components: [ !Inventory { id: Crate, capacityAttribute: 10 } ]"));
        var crate = game.Instantiate("crate").GetComponent<Inventory>()!;
        var heard = new List<int>();
        crate.OnItemAdded += (_, _, amount) => heard.Add(amount);

        // Capacity 10 is a bound that the total must stay under: 6 Cap fit, but 4 Helm would make
        // exactly 10 and are refused.
        crate.AddItem("Cap", 6);
        crate.AddItem("Helm", 4);
        game.Get<InventoriesManager>().AddItem("Cap", 1);
        // Adding through the manager gets past the component's capacity, and the component still
        // relays it.
        game.Get<InventoriesManager>().AddItem("Crate", "Helm", 20);
        // Disabling does not stop calls made on the component itself: 20 Helm are removed, and 3
        // then fit because 6 + 3 is under 10.
        crate.IsEnabled = false;
        crate.RemoveItem("Helm", 20);
        crate.AddItem("Helm", 3);

        // While enabled, an add through the component is heard twice (6, 6) and one through the
        // manager once (20). The add made while disabled is heard once (3).
        Assert.Equal([6, 6, 20, 3], heard);
        Assert.Equal([("Cap", 6), ("Helm", 3)], crate.GetItems().Select(item => (item.Id, item.Amount)));
    }

    [Fact]
    public void Filters_decide_what_moves_from_a_provider_to_a_receiver()
    {
        using var game = Shop.Open(("yard", """
            children:
              Porter:
                components:
                  - !SceneItemsContainer { items: { Cap: { id: Cap, amount: 9 }, Helm: { id: Helm, amount: 2 } } }
                  - !ItemsProvider { itemsContainer: ., itemsFilter: EmptyItemsFilter }
              Store:
                components:
                  - !SceneItemsContainer { items: { Cap: { id: Cap, amount: 4 } } }
                  - !ItemsReceiver
                    itemsContainer: .
                    itemsFilter: !ComplexItemsFilter
                      - !ByIdItemsFilter Cap
                      - !ByAmountItemsFilter { itemId: Cap, itemsContainer: ., itemMaxAmount: 10 }
            """));
        var yard = game.Instantiate("yard");
        var (provider, receiver) = (yard.GetComponentInChildren<ItemsProvider>()!, yard.GetComponentInChildren<ItemsReceiver>()!);

        // Store holds 4 Cap of at most 10, so there is room for 6. The first Cap entry takes 4,
        // Helm fails the id filter, the next Cap entry is cut to 2, and the last one, which has no
        // amount, gives nothing. This only asks: nothing moves yet.
        Assert.Equal([4, 2], receiver.GetReceivedItems(["Cap", "Helm", "Cap", "Cap"], [4, 1, 4]).Select(item => item.Amount));

        // Porter offers 9 Cap and 2 Helm, of which the receiver accepts 6 Cap. Providing them
        // leaves 3, too few to provide 6 again, and the full store then turns down one more.
        var accepted = Assert.Single(receiver.GetReceivedItems(provider.GetProvidedItems()));
        Assert.True(provider.TryProvide(accepted));
        Assert.False(provider.TryProvide(accepted));
        receiver.Receive([accepted]);
        receiver.Receive("Cap", 1);

        Assert.Equal([3, 10], yard.GetComponentsInChildren<SceneItemsContainer>().Select(held => held.GetItemAmount("Cap")));
    }

    [Fact]
    public void Only_listed_tokens_count_and_a_count_never_falls_below_zero()
    {
        using var game = Shop.Open();
        var tokens = game.Get<TokensManager>();
        var heard = new List<int>();
        tokens.OnTokenRegistered += (_, amount) => heard.Add(amount);
        tokens.OnTokenUnregistered += (_, amount) => heard.Add(-amount);

        tokens.RegisterToken("Forged", 1);
        tokens.RegisterToken("Medal", 2);
        // Taking 5 from a count of 2 stops at zero, yet the event reports the 5 asked for. At zero
        // a further removal raises no event, and neither does the unlisted token.
        tokens.UnregisterToken("Medal", 5);
        tokens.UnregisterToken("Medal", 1);

        Assert.Equal([2, -5], heard);
        Assert.Equal((0, 0), (tokens.GetTokenAmount("Forged"), tokens.GetTokenAmount("Medal")));
    }
}
