/*
 * Tests equipping and unlocking in the small economy that Shop.Open sets up. What an inventory
 * holds drives both: a slot takes an item that is held, and an item unlocks once its held amount
 * reaches its threshold. The tests follow this through events and through marks that Has looks up
 * on the items.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Events;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Tests.Economy;

public class EquipmentTests
{
    [Fact]
    public void Equipping_first_returns_the_slot_to_its_default_and_moves_the_selected_mark()
    {
        using var game = Shop.Open();
        var (equipment, inventories) = (game.Get<EquipmentsManager>(), game.Get<InventoriesManager>());
        equipment.EquipItem<HelmetAttribute>("Cap");
        var heard = new List<string>();
        equipment.OnItemUnequipped += slot => heard.Add($"off {((HelmetAttribute)slot).Value}");
        equipment.OnItemEquipped += slot => heard.Add($"on {((HelmetAttribute)slot).Value}");
        equipment.OnEquipmentChanged += _ => heard.Add("changed");

        // Nothing is heard from these calls: Helm is not held at the first, TankTypeAttribute is
        // missing from the shop's type map, and ArmorAttribute is not among its default slots.
        equipment.EquipItem<HelmetAttribute>("Helm");
        inventories.AddItem("Helm", 1);
        equipment.EquipItem(new TankTypeAttribute(), "Helm");
        equipment.EquipItem<ArmorAttribute>("Helm");
        Assert.Empty(heard);
        Assert.True(equipment.IsFirstEquip);

        // HelmetTypeAttribute is mapped to HelmetAttribute and Helm is now held, so this call goes
        // through where the earlier ones did not.
        equipment.EquipItem(new HelmetTypeAttribute(), "Helm");

        Assert.Equal(["off Cap", "changed", "on Helm", "changed"], heard);
        Assert.False(equipment.IsFirstEquip);
        Assert.Equal("Helm", Assert.Single(inventories.GetItems(), Has<SelectedStatusAttribute>).Id);
    }

    [Fact]
    public void An_item_unlocks_once_when_enough_of_it_is_held_in_the_base_inventory()
    {
        using var game = Shop.Open();
        var inventories = game.Get<InventoriesManager>();
        var unlocked = new List<string>();
        game.Get<EventsManager>().Subscribe<UnlockItemEvent>(unlock => unlocked.Add(unlock.ItemID));

        // Helm unlocks at 3. Five in Crate do not count, two in Base fall short, the third unlocks
        // it, and the fourth must not announce it again.
        inventories.AddItem("Crate", "Helm", 5);
        inventories.AddItem("Helm", 2);
        Assert.Empty(unlocked);

        inventories.AddItem("Helm", 1);
        inventories.AddItem("Helm", 1);

        Assert.Equal(["Helm"], unlocked);
        Assert.True(Has<UnlockedEffectAttribute>(inventories.GetItem("Helm")!));
    }

    [Fact]
    public void An_unlock_price_that_could_not_be_paid_is_paid_at_a_later_start_and_never_again()
    {
        using var game = Shop.Open();
        game.Get<InventoriesManager>().AddItem("Vest", 1);
        // The unlock costs 30 and the shop opens with 25, so adding Vest could not pay. Now 75 is
        // held: the first restart takes 30, and the second must leave the 45 alone.
        game.Get<InventoriesManager>().AddItem("Money", 50);
        Assert.False(Has<UnlockedEffectAttribute>(game.Get<InventoriesManager>().GetItem("Vest")!));

        game.Restart();
        game.Restart();

        Assert.True(Has<UnlockedEffectAttribute>(game.Get<InventoriesManager>().GetItem("Vest")!));
        Assert.Equal(45, game.Get<InventoriesManager>().GetItemAmount("Money"));
    }

    private static bool Has<T>(Item item)
        where T : class, IAttribute => item.ContainAttribute<DynamicsTag, T>();
}
