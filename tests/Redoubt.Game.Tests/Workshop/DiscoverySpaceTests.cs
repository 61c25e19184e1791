/*
 * Checks how a unit hands crates from its pack to the depot, a DiscoverySpace with room for 24.
 * Carrying opens the workshop with a known number of crates in the pack; a test then either steers
 * the unit in by joystick or calls Interplay directly, and runs the game while the batches fly.
 * Crates leave the pack when a batch is sent and reach the depot when it lands, so both counts are
 * compared at the end.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Game.Battle.Interplays;
using Redoubt.Game.Economy.Containers;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Workshop;

public class DiscoverySpaceTests
{
    private const string Crate = "Crate";

    /// <summary>
    /// A batch is a third, rounded up, of what can be handed over. Ten crates give 4, 4 and the
    /// remaining 2; of thirty only 24 fit, which gives three batches of 8.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 4, 4, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    [InlineData(30, new[] { 8, 8, 8 })]
    public void A_unit_steered_into_the_depot_hands_over_in_batches_what_there_is_room_for(int carried, int[] batches)
    {
        using var game = Carrying(carried, out var pack, out var depot);
        List<int> arrived = [];
        depot.OnItemAdded += (_, _, amount) => arrived.Add(amount);

        SteerIn(game);
        // Nothing is handed over while the joystick is held, even inside the ring; the release
        // starts the delivery.
        Assert.Equal(carried, pack.GetItemAmount(Crate));
        game.Pointer.Release();
        game.Run(3);

        Assert.Equal(batches, arrived);
        Assert.Equal(carried, pack.GetItemAmount(Crate) + depot.GetItemAmount(Crate));
        // The space turns active only once the depot is full.
        Assert.Equal(carried >= 24, game.Find<DiscoverySpace>("Depot").IsActive);
        Assert.DoesNotContain(game.World.Scenes.Active.Roots, root => root.Name == "crate");
    }

    [Fact]
    public void Leaving_ends_the_delivery_and_what_is_in_the_air_still_lands()
    {
        using var game = Carrying(10, out var pack, out var depot);
        SteerIn(game);
        game.Pointer.Release();
        // Stops as soon as the first batch of 4 has left the pack, so that the unit leaves while
        // it is in the air. Those 4 land and the other 6 stay.
        game.RunUntil(() => pack.GetItemAmount(Crate) < 10);

        game.Find<NavigationAgent>("Quartermaster").Warp(Vector3.Zero);
        game.Run(3);

        Assert.Equal((6, 4), (pack.GetItemAmount(Crate), depot.GetItemAmount(Crate)));
    }

    [Fact]
    public void Two_deliveries_at_once_send_no_more_than_fits()
    {
        using var game = Carrying(60, out var pack, out var depot);
        var (unit, space) = (game.Find<InterplayController>("Quartermaster"), game.Find<DiscoverySpace>("Depot"));

        // Both deliveries see an empty depot at first. If crates in the air did not count against
        // the room, the two could send 48 instead of 24.
        unit.Interplay(space);
        unit.Interplay(space);
        game.Run(3);

        Assert.Equal((36, 24), (pack.GetItemAmount(Crate), depot.GetItemAmount(Crate)));
    }

    [Fact]
    public void A_space_that_is_not_available_takes_nothing()
    {
        using var game = Carrying(10, out var pack, out _);
        var space = game.Find<DiscoverySpace>("Depot");

        space.SetAvailable(false);
        game.Find<InterplayController>("Quartermaster").Interplay(space);
        game.Run(1);

        Assert.Equal(10, pack.GetItemAmount(Crate));
    }

    [Fact]
    public void A_space_opens_when_its_condition_is_met_and_says_so_once()
    {
        // Replace leaves the text unchanged if it finds no match, so the depot's template must
        // keep the word VoidCondition for this test to work.
        var yaml = File.ReadAllText(Path.Combine(Repository.Content, "templates/workshop/depot.yaml"))
            .Replace("VoidCondition", "!ContainItemCondition { itemsContainer: ., itemId: Crate, itemAmount: 1 }");
        using var game = Carrying(0, out _, out var depot, ("templates/workshop/depot", yaml));
        var (space, openings) = (game.Find<DiscoverySpace>("Depot"), 0);
        space.OnBecomeAvailable += _ => openings++;
        Assert.False(space.IsAvailable);

        depot.AddItem(Crate, 1);
        depot.AddItem(Crate, 1);

        // The second crate meets the condition again but must not raise the event again. Two
        // crates are far from 24, so the space is available without being active.
        Assert.Equal((true, false, 1), (space.IsAvailable, space.IsActive, openings));
    }

    [Fact]
    public void A_batch_whose_flying_object_cannot_be_made_arrives_without_it()
    {
        // The crate's template is replaced by one with an unknown component, so making the flying
        // object fails; the count must still arrive.
        using var game = Carrying(1, out var pack, out var depot, ("templates/workshop/crate", "components: [ !Nonsense ]"));

        game.Find<InterplayController>("Quartermaster").Interplay(game.Find<DiscoverySpace>("Depot"));
        game.Run(0.5f);

        Assert.Equal((0, 1), (pack.GetItemAmount(Crate), depot.GetItemAmount(Crate)));
        game.ExpectError("Nonsense");
    }

    private static TestGame Carrying(
        int crates, out Inventory pack, out SceneItemsContainer depot, params (string, string)[] files)
    {
        var game = Yard.Open(files);
        (pack, depot) = (game.Find<Inventory>("Pack"), game.Find<SceneItemsContainer>("Depot"));
        // Empties the pack of the crates that it starts with, so that the count is exactly what
        // the test asked for. The caller owns the returned game and disposes of it.
        pack.RemoveItem(Crate, pack.GetItemAmount(Crate));
        pack.AddItem(Crate, crates);
        return game;
    }

    /// <summary>Holds the joystick to the left until the unit is well inside the ring, and keeps holding it.</summary>
    private static void SteerIn(TestGame game)
    {
        var unit = game.Find<Unit>("Quartermaster").Transform;
        var pointer = game.Pointer;
        pointer.Press(new Vector2(800, 600));
        // A pull of 200 is beyond the joystick's radius of 120, so the unit walks at full
        // deflection.
        pointer.MoveTo(new Vector2(600, 600), frames: 2);
        game.RunUntil(() => unit.Position.X < -3.2f, seconds: 3);
    }
}
