/*
 * Tests that the economy's state survives a restart, and that a chosen customization is what an
 * object in the scene shows. The first test changes inventories, tokens, equipment, daily offers
 * and customizations in one session, restarts, and reads each back from managers fetched anew. The
 * second makes several choices in a row and counts the views left under the object. Both add the
 * Floors content to the shop.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Customizations;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers.Daily;
using Redoubt.Game.Economy.Tokens;

namespace Redoubt.Game.Tests.Economy;

public class SavedEconomyTests
{
    /// <summary>
    /// One customization, Floor, with two options and Wood as the start. Each option names the
    /// prefab that is its view, and the prefabs carry other names, Planks and Slabs, so a test can
    /// tell which view was built.
    /// </summary>
    private static readonly (string, string)[] Floors =
    [
        ("config/customizations", """
            !CustomizationsConfig
            customizationDatabaseKey: Customizations
            customizationsInitOptions: { Floor: Wood }
            customizationsData:
              - attributes:
                  StaticsTag:
                    - !IdAttribute Floor
                    - !CustomizationOptionData
                      attributes: { StaticsTag: [ !IdAttribute Wood, !ObjectificationAttribute wood ] }
                    - !CustomizationOptionData
                      attributes: { StaticsTag: [ !IdAttribute Stone, !ObjectificationAttribute stone ] }
            """),
        ("wood", "name: Planks"),
        ("stone", "name: Slabs"),
        ("floor", "components: [ !CustomizationObject { customizationDataId: Floor, customizationViewContainer: . } ]"),
    ];

    [Fact]
    public void A_played_in_profile_comes_back_as_it_was_left()
    {
        using var game = Shop.Open(Floors);
        game.Buy("medal");
        game.Buy("helm");
        game.Buy("monday");
        // An item with no catalogue entry, in an inventory other than the default, must be saved
        // as well.
        game.Get<InventoriesManager>().AddItem("Crate", "Not in the catalogue", 4);
        game.Get<InventoriesManager>().RemoveItem("Cap", 1);
        game.Get<EquipmentsManager>().EquipItem(new HelmetTypeAttribute(), "Helm");
        game.Get<CustomizationsManager>().SetCustomizationOption("Floor", "Stone");
        // Taken before the restart, since the hour spent closed must not shift the end of the
        // cooldown.
        var cooldownEnd = game.Get<DailyOffersManager>().CooldownEndTime;

        game.Restart(whileClosed: () => game.Calendar.Advance(TimeSpan.FromHours(1)));

        var inventories = game.Get<InventoriesManager>();
        // Money is 25 - 5 - 7 + 20 = 33. Cap went from 1 to 0 and its entry must remain, and Helm
        // has the 3 that its unlock reward granted.
        Assert.Equal([("Money", 33), ("Cap", 0), ("Helm", 3)], inventories.GetItems().Select(item => (item.Id, item.Amount)));
        Assert.True(inventories.ContainsItem("Crate", "Not in the catalogue", 4));
        Assert.True(inventories.GetItem("Helm")!.IsUnlocked);
        Assert.Equal(1, game.Get<TokensManager>().GetTokenAmount("Medal"));
        // The medal offer is non-consumable, so its purchase must be remembered along with the
        // token itself.
        Assert.False(game.Buy("medal"));
        Assert.Equal(cooldownEnd, game.Get<DailyOffersManager>().CooldownEndTime);
        Assert.Equal("Helm", game.Get<EquipmentsManager>().GetEquippedItemId<HelmetAttribute>());
        Assert.False(game.Get<EquipmentsManager>().IsFirstEquip);
        Assert.Equal("Stone", game.Get<CustomizationsManager>().GetCustomizationOptionData("Floor")?.GetId());

        // Amounts must come back with their bounds, or they could never grow again.
        inventories.AddItem("Cap", 1_000_000);
        Assert.Equal(1_000_000, inventories.GetItemAmount("Cap"));
    }

    [Fact]
    public void A_customization_object_shows_one_view_of_the_latest_option_that_exists()
    {
        using var game = Shop.Open(Floors);
        var floor = game.Instantiate("floor");
        var choices = game.Get<CustomizationsManager>();

        choices.SetCustomizationOption("Floor", "Wood");
        choices.SetCustomizationOption("Floor", "Stone");
        // Floor has no Lava option, so Stone must stay in place.
        choices.SetCustomizationOption("Floor", "Lava");
        // A few steps pass before the count, so a view that was replaced but left behind would
        // appear as a second child.
        game.Step(3);

        Assert.Equal("Slabs", Assert.Single(floor.Transform.Children).SceneObject.Name);
    }
}
