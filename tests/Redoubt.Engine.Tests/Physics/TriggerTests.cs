/*
 * Checks when triggers report that something enters, stays or leaves, including the awkward cases:
 * fast movers, teleports, switching off and on, destruction and late listeners. Each test places
 * templates, runs the world for a short time and reads what the Sensor has collected. Contacts are
 * found while the world runs, so a change made between runs appears in the reports only after the
 * next one.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData("soldier", "wall")]
    [InlineData("wall", "soldier")]
    public void A_fast_bullet_always_stops_at_the_first_thing_in_its_way(string first, string second)
    {
        using var yard = new Yard();
        // The farther object is put down first, so that order of creation cannot stand in for
        // order along the path.
        yard.Put<Collider>(second, z: 10.6f);
        yard.Put<Collider>(first, z: 10);
        var random = yard.World.Random;
        // The bullets overlap freely because their layer is kept from itself. At 60 units a second
        // they cover 30 in the half second, enough to pass both objects even from z = -5, and a
        // second report would show that a bullet went on after its first hit.
        var bullets = Enumerable.Range(0, 300)
            .Select(_ => yard.Put<Sensor>("bullet", random.Range(-0.4f, 0.4f), random.Range(0.5f, 1.5f), random.Range(-5f, 9f)))
            .ToList();

        yard.Run(0.5f);

        Assert.All(bullets, bullet => Assert.Equal([$"enter {first}"], bullet.Reports));
    }

    [Fact]
    public void A_broken_collision_matrix_is_reported_once_and_every_layer_then_meets_every_other()
    {
        using var test = new TestWorld(
            ("layers", "[Default, Shot]"),
            ("config/collisions", "!CollisionMatrix\nseparations: [ { keep: [Shot], from: [Smoke] } ]"),
            ("post", "components: [ !RigidBody { isKinematic: true }, !BoxCollider [1, 2, 1] ]"),
            ("hitbox", "{ layer: Shot, components: [ !BoxCollider { isTrigger: true }, !Sensor ] }"));
        test.Instantiate("post");
        var hitBox = test.Instantiate("hitbox").GetComponent<Sensor>()!;

        test.Run(1);

        // Column 39 is where the unknown name itself starts, inside the brackets.
        test.ExpectError("config/collisions.yaml:2:39: unknown layer 'Smoke'");
        // The post is on Default and the hit box on Shot, so this enter shows that the two layers
        // still meet.
        Assert.Equal(["enter post"], hitBox.Reports);
    }

    [Fact]
    public void A_bullet_that_is_put_somewhere_meets_nothing_on_the_way()
    {
        using var yard = new Yard();
        yard.Put<Collider>("wall", z: 20);
        var bullet = yard.Put<Sensor>("bullet", y: 1);
        yard.Run(0.1f);

        // Setting the position jumps over the wall at z = 20, whereas the Sensor's own MoveTo
        // sweeps the path between. The run after it adds about 60 * 0.1 = 6, hence a z near 31.
        bullet.Transform.Position = new Vector3(0, 1, 25);
        yard.Run(0.1f);

        Assert.Empty(bullet.Reports);
        Assert.InRange(bullet.Transform.Position.Z, 29, 32);
    }

    [Fact]
    public void A_hit_box_reports_one_enter_each_time_that_it_is_switched_on_inside_a_standing_soldier()
    {
        using var yard = new Yard();
        yard.Put<Collider>("soldier");
        yard.Put<Collider>("wall");
        yard.Run(3);
        var hitBox = yard.Put<Sensor>("hitbox", y: 0.4f);

        yard.Run(0.1f);
        // The hit box overlaps the wall too, but neither of them has a body, and such a pair is
        // not reported.
        Assert.Equal(["enter soldier"], hitBox.Reports);
        Assert.Equal(4, hitBox.Stays);

        // Off and on again with no step between still counts as a new contact, yet the trigger
        // that was switched off gets no exit.
        hitBox.SceneObject.SetActive(false);
        hitBox.SceneObject.SetActive(true);
        yard.Run(0.1f);
        Assert.Equal(["enter soldier", "enter soldier"], hitBox.Reports);
    }

    [Fact]
    public void A_listener_added_to_a_trigger_that_nobody_heard_reports_what_it_already_touches()
    {
        using var yard = new Yard();
        yard.Put<Collider>("soldier");
        // The probe is a trigger without a Sensor, so the overlap begins while nothing listens.
        var probe = yard.Put<Collider>("probe", y: 0.4f);
        yard.Run(0.1f);

        var sensor = probe.SceneObject.AddComponent(new Sensor());
        yard.Run(0.1f);

        Assert.Equal(["enter soldier"], sensor.Reports);
    }

    [Fact]
    public void Leaving_and_being_switched_off_are_exits_and_being_destroyed_is_silent()
    {
        using var yard = new Yard();
        var hitBox = yard.Put<Sensor>("hitbox", y: 1);
        var soldier = yard.Put<Collider>("soldier");
        // Each act takes effect in the run that follows it: exit, enter, then exit and enter
        // together for the switch off and on, and nothing for the destruction. The tuple assigns
        // from left to right, so the collider really goes off before it comes back.
        Action[] acts =
        [
            () => soldier.Transform.Position = new Vector3(3, 0, 0),
            () => soldier.Transform.Position = Vector3.Zero,
            () => (soldier.IsEnabled, soldier.IsEnabled) = (false, true),
            () => soldier.SceneObject.Destroy(),
        ];

        foreach (var act in acts)
        {
            yard.Run(0.1f);
            act();
        }

        yard.Run(0.1f);
        Assert.Equal("enter exit enter exit enter", string.Join(' ', hitBox.Reports).Replace(" soldier", ""));
    }

    [Fact]
    public void A_growing_trigger_meets_other_triggers_and_sleeping_bodies_but_not_layers_kept_from_it()
    {
        using var yard = new Yard();
        var hitBox = yard.Put<Sensor>("hitbox", x: 2);
        yard.Put<RigidBody>("crate", x: -3, y: 0.25f);
        var sensor = yard.Put<Sensor>("blast", y: 0.5f);
        yard.Run(3);

        // From the blast's centre the hit box begins 1.5 away and the crate 2.75 away, so radius 2
        // reaches the first and radius 3 the second. The ground is touched as well but its layer
        // is kept from Shot.
        foreach (var radius in new[] { 2f, 3f })
        {
            sensor.GetComponent<SphereCollider>()!.Radius = radius;
            yard.Run(0.1f);
        }

        Assert.Equal(["enter hitbox", "enter crate"], sensor.Reports);
        Assert.Equal(["enter blast"], hitBox.Reports);
    }
}
