/*
 * Builds the fixed content on which the economy tests run, and gives short ways to open a game and
 * buy from it. Open joins the shared entries with a test's own and hands both to TestGame. Each
 * entry is a content path with its YAML text, so the items, offers and configs refer to each other
 * by path or id, and a changed name must be changed on both sides. Prices, amounts and thresholds
 * here are the numbers that the tests' expected totals are worked out from.
 */
using Redoubt.Game.Economy.Offers;

namespace Redoubt.Game.Tests.Economy;

/// <summary>A small economy laid over the shipped one, so that tuning the game never changes these tests.</summary>
internal static class Shop
{
    private static readonly (string, string)[] Content =
    [
        ("config/inventories", """
            !InventoriesConfig
            inventoryDatabaseKey: Inventories
            inventoryDefaultId: Base
            initialItems: { Base: [ { id: Money, amount: 25 }, { id: Cap, amount: 1 } ] }
            """),
        ("config/items", WithTestItems(File.ReadAllText(Path.Combine(Repository.Content, "config/items.yaml")))),
        ("shop/cap", "{ extends: items/money, attributes: { StaticsTag: [ !IdAttribute Cap ] } }"),
        ("shop/helm", "!ItemData { attributes: { StaticsTag: [ !IdAttribute Helm, !UnlockAmountAttribute 3 ] } }"),
        ("shop/vest", """
            !ItemData
            attributes:
              StaticsTag:
                - !IdAttribute Vest
                - !UnlockAmountAttribute 1
                - !UnlockPriceAttribute { value: !ItemPrice { itemDataId: Money, amount: 30 } }
            """),
        ("config/equipments", """
            !EquipmentsConfig
            equipmentsDatabaseKey: Equipments
            equipmentsInventoryId: Base
            defaultEquipmentAttributes: [ !HelmetAttribute Cap ]
            equipmentAttributes: { HelmetTypeAttribute: HelmetAttribute }
            """),
        ("config/tokens", "!TokensConfig { tokensDatabaseKey: Tokens, tokens: [ { id: Medal } ] }"),
        Offer("caps", OfferType.Consumable, price: 10, "!ItemReward { itemId: Cap, amount: 2 }"),
        Offer("medal", OfferType.NonConsumable, price: 5, "!TokenReward Medal"),
        Offer("helm", OfferType.Consumable, price: 7, "!UnlockReward Helm"),
        Offer("tank", OfferType.Consumable, price: 9, "!UnlockReward Tank"),
        Offer("monday", OfferType.NonConsumable, price: null, "!ItemReward { itemId: Money, amount: 20 }"),
        Offer("tuesday", OfferType.NonConsumable, price: 1, "!ItemReward { itemId: Cap, amount: 1 }"),
        ("config/offers", """
            !OffersConfig
            offersDatabaseKey: Offers
            offers: [ shop/medal-offer, shop/monday-offer, shop/tuesday-offer ]
            """),
        ("config/daily-offers", """
            !DailyOffersConfig
            hoursCooldown: 24
            offers: [ [ shop/monday-offer ], [ shop/tuesday-offer ], [] ]
            """),
    ];

    /// <summary>
    /// A test's own entries come after the shared ones.
    /// </summary>
    public static TestGame Open(params (string, string)[] more) => new([.. Content, .. more]);

    public static OfferData Offer(this TestGame game, string name) => game.World.Catalog.Load<OfferData>($"shop/{name}-offer");

    /// <summary>
    /// Returns whether the purchase went through. The offer is loaded by path, so offers that no
    /// config lists, such as caps, can be bought too.
    /// </summary>
    public static bool Buy(this TestGame game, string name) =>
        game.Finish(game.Get<OffersManager>().TryExecuteOffer(game.Offer(name)));

    /// <summary>
    /// The match needs the exact key followed by a bare line feed. Replace returns the text
    /// unchanged when it finds none, and the three test items would then be missing from the
    /// catalogue.
    /// </summary>
    private static string WithTestItems(string catalogue) =>
        catalogue.Replace("itemsDatas:\n", "itemsDatas:\n  - shop/cap\n  - shop/helm\n  - shop/vest\n");

    /// <summary>
    /// The name serves as both the path and the unique id, which is why tests can compare ids such
    /// as "monday". With two dollar signs, double braces insert a value and single ones stay as
    /// YAML. A null price is written as ~, the YAML null, which makes the offer free.
    /// </summary>
    private static (string, string) Offer(string name, OfferType type, int? price, string reward) => ($"shop/{name}-offer", $$"""
        !OfferData
        attributes: { StaticsTag: [ !UniqueIdAttribute {{name}} ] }
        type: {{type}}
        price: {{(price is null ? "~" : $"!ItemPrice {{ itemDataId: Money, amount: {price} }}")}}
        reward: {{reward}}
        """);
}
