/*
 * Opens the workshop afresh for each test and works one exhibit at a time through its button, its
 * store component or a key, then looks at what is visible, playing or held. xUnit makes a new
 * instance of the class per test, so the shared game carries nothing from one test to the next.
 * MeshOf and Playing turn the scene and the audio voices into values that the tests can compare.
 */
using Redoubt.Engine.Audio;
using Redoubt.Engine.Input;
using Redoubt.Engine.Physics;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Input.Markers;
using Redoubt.Game.Tests.Ui;
using Redoubt.Game.Units;
using Redoubt.Game.Workshop;

namespace Redoubt.Game.Tests.Workshop;

/// <summary>What a visitor sees and hears of each exhibit.</summary>
public sealed class ExhibitTests : IDisposable
{
    private readonly TestGame _game = Yard.Open();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_the_player_equips_is_worn_and_gives_its_bonus_across_a_restart_until_it_is_taken_off()
    {
        var cap = MeshOf("Helmet");
        _game.Click("Dress");
        Assert.NotSame(cap, MeshOf("Helmet"));

        _game.Restart();
        // A restart does not reopen the workshop, and the components found before it belong to the
        // old world, so they are looked up again from here on.
        _game.OpenWorkshop();
        var health = _game.Find<Unit>("Quartermaster").RequireAttribute<CharacteristicsTag, HealthAttribute>();
        var store = _game.Find<EquipmentsCheat>("Helmet Store");
        Assert.Equal(85, health.Value);
        Assert.Contains("Parade Helmet", store.GetOwnedItemsIds());

        store.Unequip();
        _game.Step(2);
        // The helmet is worth 10 health: 85 with it and 75 without. Step lets the change reach the
        // attribute.
        Assert.Equal(75, health.Value);
    }

    [Fact]
    public void A_torch_that_is_put_away_while_lit_comes_back_dark()
    {
        var store = _game.Find<EquipmentsCheat>("Torch Store");
        _game.Click("Torch");
        Assert.True(_game.Shows("Beam"));

        store.Unequip();
        // With the torch put away, its button must not bring it back.
        _game.Click("Torch");
        Assert.Empty(_game.Visible<FlashlightDevice>());

        store.Equip();
        _game.Step(2);
        Assert.Single(_game.Visible<FlashlightDevice>());
        // Equipping brings the device back, but its light has to be switched on anew, although it
        // was lit when it was put away.
        Assert.False(_game.Shows("Beam"));
        _game.Click("Torch");
        Assert.True(_game.Shows("Beam"));
    }

    [Fact]
    public void The_stores_fill_and_empty_the_pack()
    {
        var (pack, stores) = (_game.Find<Inventory>("Pack"), _game.Find<WorkshopController>("Stores"));

        _game.Click("Load");
        WorkshopController.AddItem(pack, "Crate", 5);
        _game.Find<InventoryCheat>("Crate Store").RemoveItem(3);
        stores.GetItems("Attic");

        // The pack's first crates and those of "Load" make 20; adding 5 and removing 3 gives 22.
        Assert.Equal(22, pack.GetItemAmount("Crate"));
        // Asking for a store that does not exist clears the items that were there before.
        Assert.Null(stores.Items);
    }

    /// <summary>
    /// The sign, the weapon and its height change together with each click: the first shows the
    /// grenadier with the grenade held at 1, the second the rifleman with the carbine at 0.45.
    /// </summary>
    [Theory]
    [InlineData(1, "Grenadier", "models/weapons/grenade", 1)]
    [InlineData(2, "Rifleman", "models/weapons/carbine", 0.45f)]
    public void The_mannequin_changes_its_sign_and_its_weapon_and_raises_it_to_aim(
        int turns, string sign, string weapon, float height)
    {
        for (var i = 0; i < turns; i++)
        {
            _game.Click("Restyle");
        }

        var exhibit = _game.Find<MeshRenderer>("Exhibit");
        Assert.Contains(_game.Visible<Label>("Sign/Plate/Text"), label => label.Text == sign);
        Assert.Equal(weapon, exhibit.Mesh!.Address);
        Assert.Equal(height, exhibit.Transform.Position.Y, tolerance: 0.001f);
    }

    [Fact]
    public void A_smash_is_heard_and_brings_the_crates_down()
    {
        var top = _game.Find<RigidBody>("Top").Transform;

        _game.Click("Smash");
        // The sound is checked before the game runs on, as the voice may have finished by the time
        // the crates have settled.
        Assert.Single(Playing(), clip => clip == "sounds/collapse");
        _game.Run(3);

        Assert.InRange(top.Position.Y, 0.2f, 1);
    }

    [Fact]
    public void The_radio_moves_on_to_its_next_tune()
    {
        var radio = _game.Find<AudioSource>("Radio");

        _game.Click("Radio Switch");
        var first = radio.Clip;
        _game.Click("Radio Switch");

        Assert.NotSame(first, radio.Clip);
        // The tunes are told from other sounds by "menu" in their address. Comparing the whole
        // list also shows that the first tune has stopped.
        Assert.Equal([radio.Clip!.Address], Playing().Where(clip => clip!.Contains("menu")));
    }

    [Fact]
    public void The_scout_walks_there_and_back_with_his_map()
    {
        var scout = _game.Find<Unit>("Scout");

        // The two waits must come in this order: the far end of the walk lies above -3.1, the near
        // end below -5.9.
        _game.RunUntil(() => scout.Transform.Position.Z > -3.1f, seconds: 3);
        _game.RunUntil(() => scout.Transform.Position.Z < -5.9f, seconds: 4);

        Assert.IsType<MapDevice>(scout.GetHeldDevice());
    }

    [Fact]
    public void The_keys_bring_the_outpost_into_view_where_it_needs_no_marker()
    {
        var outpost = _game.Find<MarkerTarget>("Outpost");
        Assert.Equal(2, _game.Visible<Marker>().Count);

        // No release is queued, so the key stays down until the outpost has come far enough.
        _game.World.Input.Queue.KeyChanged(Key.Left, isDown: true);
        _game.RunUntil(() => outpost.Transform.Position.X < 5, seconds: 2);

        Assert.Equal("Supplies", Assert.Single(_game.Visible<Marker>()).TargetId);
    }

    /// <summary>
    /// Fails if the part is missing or shown twice, so a new helmet has to replace the old one and
    /// not cover it.
    /// </summary>
    private Mesh? MeshOf(string part) => Assert.Single(_game.Visible<MeshRenderer>($"Head/{part}")).Mesh;

    private IEnumerable<string?> Playing() =>
        _game.World.Audio.Voices.Where(voice => voice.State == VoiceState.Playing).Select(voice => voice.Clip.Address);
}
