/*
 * Checks what a unit gains and loses when its helmet, weapon or character changes. Each test
 * starts its own game, with small configs and templates where exact numbers matter, and sets an
 * attribute's value; the unit's handlers are expected to respond at once, since no test steps the
 * game. Values are then compared with sums that can be worked out from the config, and devices by
 * identity, to show whether one was reused.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Tests.Combat;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Characters;

namespace Redoubt.Game.Tests.Units;

public class EquipmentTests
{
    /// <summary>
    /// Cap and Helm differ in both health and material, so a check can tell which of them is on.
    /// </summary>
    private const string Wardrobe = """
        !ItemsConfig
        itemsDatas:
          - attributes: { StaticsTag: [ !IdAttribute Cap, !HealthAttribute 20, !MaterialAttribute materials/ally ] }
          - attributes: { StaticsTag: [ !IdAttribute Helm, !HealthAttribute 50, !MaterialAttribute materials/enemy ] }
          - items/money
          - items/energy
          - items/infantry-squad
          - items/rifle-platoon
          - items/grenadier
          - items/commando
          - items/tank
        """;

    [Fact]
    public void A_garments_bonus_moves_with_the_slot_and_is_not_collected_again_by_a_second_life()
    {
        // The wearer's maxValue of 500 leaves room above its 100 health, so a bonus is not cut off
        // at the top.
        using var game = new TestGame(TestGame.EmptyMission, ("config/items", Wardrobe), ("wearer", """
            components:
              - !Unit
                attributes:
                  CharacteristicsTag: [ !HealthAttribute { value: 100, maxValue: 500 } ]
                  EquipmentsTag: [ !HelmetAttribute Cap ]
              - !MeshRenderer
              - !HelmetAttributeHandler { renderer: ., meshSource: . }
            """));
        var unit = game.Instantiate("wearer").GetComponent<Unit>()!;
        var slot = unit.RequireAttribute<EquipmentsTag, HelmetAttribute>();

        // A second life: collecting the bonus again would give 140 instead of 120.
        unit.SceneObject.SetActive(false);
        unit.SceneObject.SetActive(true);
        Assert.Equal((120, "materials/ally"), State());

        // The Cap's 20 goes as the Helm's 50 comes: 100 + 50 = 150, not 170. Emptying the slot
        // afterwards takes the bonus back to 100 but leaves the last material on.
        slot.SetValue("Helm");
        Assert.Equal((150, "materials/enemy"), State());

        slot.SetValue("");
        Assert.Equal((100, "materials/enemy"), State());

        (int, string) State() => (unit.Health.Value, unit.GetComponent<Renderer>()!.Material.Address);
    }

    [Fact]
    public void A_new_weapon_takes_the_old_ones_place_in_the_hand_with_the_cards_damage_and_the_old_one_is_passed_on()
    {
        using var game = new TestGame(TestGame.EmptyMission);
        var unit = Rifleman();
        var rifle = unit.GetHeldDevice()!;
        // Emptied so that the full magazine seen at the end can only come from a refill on the way
        // to the next owner.
        rifle.Magazine.SetValue(0);

        unit.RequireAttribute<EquipmentsTag, PrimaryWeaponAttribute>().SetValue("Carbine");

        var carbine = unit.GetHeldDevice()!;
        Assert.Equal(("templates/devices/carbine", "Hand"), (carbine.AssetGUID, carbine.Transform.Parent!.SceneObject.Name));
        // The damage follows the unit's card, Rifle Platoon, and not the weapon that was swapped
        // in.
        Assert.Equal(game.Get<UpgradeManager>().GetCurrentInfo("Rifle Platoon")!.Damage, carbine.Damage);

        // The second rifleman is made after the swap, so the released rifle is there for it to
        // take up. Switching off the first unit must then not take the rifle away from its new
        // owner.
        var other = Rifleman();
        unit.SceneObject.SetActive(false);
        Assert.Same(rifle, other.GetHeldDevice());
        Assert.Equal((other, true, rifle.Magazine.MaxValue), (rifle.Owner, rifle.SceneObject.IsActive, rifle.Magazine.Value));

        Unit Rifleman() => game.Instantiate("templates/units/rifleman").GetComponent<Unit>()!;
    }

    [Fact]
    public void A_character_lends_its_values_to_the_attributes_that_the_unit_has()
    {
        using var game = new TestGame(
            TestGame.EmptyMission,
            ("config/characters", """
                !CharactersConfig
                charactersData:
                  - attributes:
                      StaticsTag: [ !IdAttribute Heavy ]
                      CharacteristicsTag: [ !HealthAttribute 80, !MoveSpeedAttribute 2 ]
                      CharactersTag: [ !MaterialAttribute materials/enemy ]
                  - attributes: { StaticsTag: [ !IdAttribute Light ], CharactersTag: [ !MaterialAttribute materials/ally ] }
                """),
            ("actor", """
                components:
                  - !Unit
                    attributes:
                      CharacteristicsTag: [ !HealthAttribute 100 ]
                      CharactersTag: [ !CharacterAttribute Heavy, MeshAttribute, MaterialAttribute ]
                  - !SkinnedRenderer
                  - !CharacterAttributeHandler { armsMeshRenderer: . }
                """));
        var unit = game.Instantiate("actor").GetComponent<Unit>()!;
        var arms = unit.GetComponent<Renderer>()!;
        Assert.Equal((80, "materials/enemy"), (unit.Health.Value, arms.Material.Address));
        // Heavy also offers a move speed, but the unit has no such attribute. Health must remain
        // the only one, so values are lent and attributes are not added.
        Assert.Single(unit.GetAttributes<CharacteristicsTag, IAttribute>());

        // Light names no health, so the 80 from Heavy stays and only the material changes.
        unit.RequireAttribute<CharactersTag, CharacterAttribute>().SetValue("Light");
        Assert.Equal((80, "materials/ally"), (unit.Health.Value, arms.Material.Address));
    }
}
