/*
 * Checks the sphere, ray and box queries of a world's physics against answers worked out another
 * way: a sorted list of distances, arithmetic on the templates' sizes, or small probes along a
 * ray. Each test builds its own Yard, changes objects directly and queries straight away without
 * running the simulation, so a query has to see the latest pose, layer and enabled state.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_full_buffer_holds_the_nearest_wherever_they_have_just_moved()
    {
        using var yard = new Yard();
        var soldiers = Enumerable.Range(0, 80).Select(_ => yard.Put<Collider>("soldier")).ToList();
        var buffer = new Collider[20];
        List<Collider> all = [];

        for (var round = 0; round < 50; round++)
        {
            soldiers.ForEach(soldier => soldier.Transform.Position += yard.World.Random.InsideUnitCircle().FromPlan() * 1.5f);
            // One more soldier drops out each round, which leaves 30 of the 80 in the last.
            soldiers[round].IsEnabled = false;
            // The capsules have a radius of 0.45 and the sphere one of 4, so a soldier counts up
            // to 4.45 from the centre. Those within 0.45 contain the centre and tie; the stable
            // sort keeps ties in order of creation, which the query must match.
            var expected = soldiers.Where(soldier => soldier.IsEnabled && soldier.Transform.Position.Length() <= 4.45f)
                .OrderBy(soldier => MathF.Max(soldier.Transform.Position.Length(), 0.45f));

            var count = yard.World.Physics.FindInSphere(Vectors.Up, 4, Yard.Props, buffer);
            yard.World.Physics.FindInSphere(Vectors.Up, 4, Yard.Props, all);

            Assert.Equal(expected, all);
            Assert.Equal(expected.Take(20), buffer.Take(count));
        }
    }

    /// <summary>
    /// The soldier at the origin encloses the start and must not be hit. The distances are those of
    /// the front surface at height 1: 10 - 0.45 for the capsule, 10 + 1 for the wedge, whose slope
    /// rises one for one at either scale, and 10 - 1.5 for the hit box scaled by 3.
    /// </summary>
    [Theory]
    [InlineData("soldier", 1, 9.55f)]
    [InlineData("wall", 1, 9.975f)]
    [InlineData("wedge", 1, 11)]
    [InlineData("wedge", 2, 11)]
    [InlineData("hitbox", 3, 8.5f)]
    public void Casts_pass_over_what_they_start_in_and_stop_at_the_nearest_surface(string template, float scale, float distance)
    {
        using var yard = new Yard();
        var physics = yard.World.Physics;
        yard.Put<Collider>("soldier");
        yard.Put<Collider>("wall", z: 20);
        var target = yard.Put<Collider>(template, z: 10);
        target.Transform.LocalScale = new Vector3(scale);
        var ray = new Ray(Vectors.Up, Vectors.Forward);
        var flat = new Vector3(0.4f, 0, 0.1f);

        Assert.True(physics.CastRay(ray, 100, LayerMask.Everything, out var hit));
        Assert.True(physics.CastBox(ray, flat, Quaternion.Identity, 100, LayerMask.Everything, out var boxHit));

        Assert.Equal((target, target), (hit.Collider, boxHit.Collider));
        Assert.Equal(distance, hit.Point.Z, 0.005f);
        // The box reaches 0.1 ahead of its centre, so it touches that much sooner than the ray.
        Assert.Equal(distance - flat.Z, boxHit.Distance, 0.005f);
        // The wedge's slope of 45 degrees has a normal z of about -0.707, just inside the limit.
        Assert.True(hit.Normal.Z < -0.7f && boxHit.Normal.Z < -0.7f);
        Assert.False(physics.CastRay(ray, distance - 0.1f, LayerMask.Everything, out _));
        Assert.False(physics.CastBox(ray, flat, Quaternion.Identity, 100, Yard.Ground, out _));
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("blast")]
    [InlineData("pillar")]
    [InlineData("wedge")]
    public void A_ray_from_any_side_agrees_with_feeling_the_way_along_it(string template)
    {
        using var yard = new Yard();
        var (random, physics) = (yard.World.Random, yard.World.Physics);
        var target = yard.Put<Collider>(template, y: 20);
        var buffer = new Collider[1];

        for (var i = 0; i < 300; i++)
        {
            target.Transform.Rotation = i % 3 == 0 ? Quaternion.Identity : Rotations.Look(random.OnUnitSphere());
            var direction = i % 5 == 0 ? Vectors.Up : random.OnUnitSphere();
            var ray = new Ray(target.Bounds.Center + random.InsideUnitSphere() - (direction * 6), direction);

            var length = physics.CastRay(ray, 10, LayerMask.Everything, out var hit) ? hit.Distance : 10;

            // A hit has to lie within 0.01 of the surface, and the walk below shows that nothing
            // was touched earlier. A miss counts as 10, so then the whole ray is walked.
            Assert.True(length == 10 || physics.FindInSphere(hit.Point, 0.01f, LayerMask.Everything, buffer) == 1);
            for (var distance = 0f; distance < length - 0.01f; distance += 0.05f)
            {
                Assert.Equal(0, physics.FindInSphere(ray.PointAt(distance), 0, LayerMask.Everything, buffer));
            }
        }
    }

    [Fact]
    public void A_ray_from_far_above_lands_on_the_ground_and_follows_a_change_of_layer()
    {
        using var yard = new Yard();
        var down = new Vector3(0.3f, -1, 0.8f);

        for (var i = 0; i < 500; i++)
        {
            var point = yard.World.Random.InsideUnitCircle().FromPlan() * 40;
            Assert.True(yard.World.Physics.CastRay(new Ray(point - (down * 60), down), 500, Yard.Ground, out var hit));
            Assert.InRange(Vector3.Distance(point, hit.Point), 0, 0.002f);
        }

        // The same ray must change from one mask to the other with no step in between.
        yard.Floor.Layer = 0;
        Assert.False(yard.World.Physics.CastRay(new Ray(Vectors.Up, down), 5, Yard.Ground, out _));
        Assert.True(yard.World.Physics.CastRay(new Ray(Vectors.Up, down), 5, Yard.Props, out _));
    }
}
