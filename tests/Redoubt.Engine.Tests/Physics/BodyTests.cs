/*
 * Drops, throws, pushes and re-parents bodies in a Yard and checks how they move and settle. Yard
 * supplies the world, the floor and the named objects, and Step or Run advances time before
 * results are read. A body has its own pose beside the Transform that the scene shows, and several
 * tests are about keeping the two in step. That matters above all when a body hangs below another
 * in the scene tree, where a parent's move carries its child along.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 60)]
    [InlineData(3, 120)]
    [InlineData(4, 250)]
    public void A_ragdoll_thrown_by_a_blast_comes_to_rest_on_the_ground_in_one_piece(int seed, float impulse)
    {
        using var yard = new Yard(seed);
        var limbs = yard.Instantiate("ragdoll", Vectors.Up * 1.2f).GetComponentsInChildren<RigidBody>();
        // Where the limbs sit relative to their parents before the throw; a limb that has come
        // loose shows up as a change.
        var sockets = limbs.ConvertAll(limb => limb.Transform.LocalPosition);
        var direction = yard.World.Random.InsideUnitCircle().FromPlan(1).Normalized();
        limbs.ForEach(limb => limb.AddImpulse(direction * impulse / limbs.Count));

        yard.Run(10);
        var rest = limbs.ConvertAll(limb => limb.Transform.Position);
        yard.Run(1);

        Assert.Equal(7, limbs.Count);
        // Exact equality after another second: the limbs have to be at rest, not creeping.
        Assert.Equal(rest, limbs.Select(limb => limb.Transform.Position));
        Assert.All(limbs, limb => Assert.InRange(limb.Transform.Position.Y, 0, 0.8f));
        // The first limb is skipped, as it hangs from no other limb and is free to travel.
        Assert.All(limbs.Zip(sockets).Skip(1), pair =>
        {
            var (limb, socket) = pair;
            Assert.InRange(Vector3.Distance(limb.Transform.LocalPosition, socket), 0, 0.03f);
            var swing = Vectors.Angle(limb.Transform.Up, limb.Transform.Parent!.Up);
            Assert.InRange(swing, 0, limb.GetComponent<Joint>()!.SwingLimit + 3);
        });
    }

    [Fact]
    public void A_reused_ragdoll_falls_like_a_new_one_and_hangs_from_whatever_part_is_held()
    {
        using var yard = new Yard();
        var ragdoll = yard.Instantiate("ragdoll", Vectors.Up * 30);
        var limbs = ragdoll.GetComponentsInChildren<RigidBody>();
        var poses = limbs.ConvertAll(limb => (limb.Transform.LocalPosition, limb.Transform.LocalRotation));
        var first = Throw();

        // Only the first limb is held; the others have to stay within 1 of it while they hang.
        limbs[0].IsKinematic = true;
        yard.Run(2);
        Assert.All(limbs, limb => Assert.InRange(Vector3.Distance(limb.Position, limbs[0].Position), 0, 1));

        Assert.All(first.Zip(Throw()), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 0.01f));

        List<Vector3> Throw()
        {
            // Holding the limbs clears their motion from the last throw, and the poses are
            // restored while they are still held, so that each throw starts from the same state.
            limbs.ForEach(limb => limb.IsKinematic = true);
            foreach (var (limb, (position, rotation)) in limbs.Zip(poses))
            {
                limb.Transform.SetLocalPose(position, rotation);
            }

            limbs.ForEach(limb => limb.IsKinematic = false);
            limbs[^1].AddImpulse(new Vector3(8, 8, 3));
            yard.Run(1);
            return limbs.ConvertAll(limb => limb.Position);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(60, true)]
    public void A_pillar_pushed_hard_enough_at_its_top_topples_that_way(float impulse, bool topples)
    {
        using var yard = new Yard();
        var pillar = yard.Put<RigidBody>("pillar");
        yard.Run(3);

        pillar.AddImpulse(Vectors.Right * impulse, Vectors.Up * 6);
        yard.Run(5);

        Assert.InRange(Vectors.Angle(pillar.Transform.Up, topples ? Vectors.Right : Vectors.Up), 0, 10);
    }

    [Fact]
    public void A_body_added_at_run_time_is_made_of_the_colliders_below_it_until_they_leave()
    {
        using var yard = new Yard();
        var cluster = new SceneObject("cluster");
        var walls = Enumerable.Range(0, 3).Select(i => yard.Put<Collider>("wall", y: 3, z: i * 2)).ToList();
        walls.ForEach(wall => wall.Transform.SetParent(cluster.Transform));

        cluster.AddComponent<RigidBody>();
        // A wall that leaves the cluster belongs to no body, so it stays at 3 while the other two
        // fall.
        walls[1].Transform.SetParent(null);
        yard.Run(3);

        Assert.Equal([0, 3, 0], walls.Select(wall => MathF.Abs(MathF.Round(wall.Transform.Position.Y, 1))));
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("made a trigger")]
    [InlineData("moved away")]
    public void A_sleeping_body_falls_when_its_support_is(string change)
    {
        using var yard = new Yard();
        var crate = yard.Put<RigidBody>("crate", y: 1);
        var floor = yard.Floor.GetComponent<Collider>()!;
        yard.Run(4);
        Assert.Equal(0.25f, crate.Position.Y, 0.02f);

        // Each of these lines sets its property in all three cases, but only the named case gives
        // a value that takes the support away.
        floor.IsEnabled = change != "switched off";
        floor.IsTrigger = change == "made a trigger";
        floor.Transform.Position = change == "moved away" ? Vectors.Right * 500 : Vector3.Zero;
        yard.Run(1);

        // A second of free fall is about 4.9, from 0.25 to near -4.65.
        Assert.InRange(crate.Position.Y, -5, -4);
    }

    [Theory]
    [InlineData(4, 20)]
    [InlineData(0.3f, 20)]
    [InlineData(4, 0)]
    public void A_body_put_somewhere_by_its_transform_goes_on_from_there(float seconds, float x)
    {
        using var yard = new Yard();
        var crate = yard.Put<RigidBody>("crate", y: 3);
        // After 4 seconds the crate lies at rest, after 0.3 it is still falling; x = 0 lifts it
        // above where it already is.
        yard.Run(seconds);

        crate.Transform.Position = new Vector3(x, 1, 0);
        yard.Step();
        Assert.Equal(x, crate.Transform.Position.X, 0.01f);
        yard.Run(2);

        Assert.Equal(x, crate.Transform.Position.X, 0.02f);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_body_hung_below_one_that_began_to_move_after_it_falls_as_if_alone()
    {
        using var yard = new Yard();
        var (below, above, alone) =
            (yard.Put<RigidBody>("crate", y: 20), yard.Put<RigidBody>("crate", 3, 30), yard.Put<RigidBody>("crate", 6, 20));
        // Posing the child before its parent would let the parent's move carry it a second time,
        // so it would fall faster than the lone crate.
        below.Transform.SetParent(above.Transform);
        yard.Run(0.5f);

        Assert.Equal(alone.Transform.Position.Y, below.Transform.Position.Y, 0.01f);
        // Both have fallen equally: if the lone crate is at 18.8, this one is at 28.8.
        Assert.Equal(30 - 20 + alone.Transform.Position.Y, above.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_body_that_wakes_above_one_already_falling_is_posed_before_it()
    {
        using var yard = new Yard();
        var (earlier, alone, above, below) = (yard.Put<RigidBody>("crate", -6, 20), yard.Put<RigidBody>("crate", 6, 20),
            yard.Put<RigidBody>("crate", 3, 30), yard.Put<RigidBody>("crate", y: 20));
        // Held still for a step while its child falls, so it joins the moving bodies after that
        // child.
        above.IsEnabled = false;
        below.Transform.SetParent(above.Transform);
        yard.Step();

        // One that stops moving leaves the bodies in order, and the one that wakes has to find its place among them.
        earlier.IsEnabled = false;
        above.IsEnabled = true;
        yard.Run(0.5f);

        Assert.Equal(alone.Transform.Position.Y, below.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_body_nudged_by_less_than_rounding_is_shown_back_where_it_is()
    {
        using var yard = new Yard();
        var crate = yard.Put<RigidBody>("crate", y: 1);
        yard.Run(4);
        var rest = crate.Transform.Position;

        // The step is expected to write the body's own unchanged pose over the nudge, hence the
        // exact equality below.
        crate.Transform.Position = rest + new Vector3(0.00005f, 0, 0);
        yard.Step();

        Assert.Equal(rest, crate.Transform.Position);
    }

    [Fact]
    public void A_small_body_hurled_at_a_thin_wall_stays_on_its_own_side()
    {
        using var yard = new Yard();
        yard.Put<Collider>("wall", z: 10);
        // Starts 0.23 apart make the crates reach the wall at different moments within a step. At
        // 60 a second they would cover 24 in the 0.4 seconds if nothing stopped them, well past
        // the wall at 10.
        var crates = Enumerable.Range(0, 5).Select(i => yard.Put<RigidBody>("crate", i - 2, 2, i * 0.23f)).ToList();

        crates.ForEach(crate => crate.AddVelocity(Vectors.Forward * 60));
        yard.Run(0.4f);

        Assert.All(crates, crate => Assert.InRange(crate.Position.Z, 5, 10));
    }

    [Fact]
    public void Bodies_move_a_little_in_every_frame_of_slow_motion()
    {
        using var yard = new Yard();
        var crate = yard.Put<RigidBody>("crate", y: 50);
        var bullet = yard.Put<Sensor>("bullet", y: 1);
        crate.Velocity = Vectors.Right * 6;
        yard.Run(0.1f);
        yard.World.Clock.TimeScale = 0.1f;

        for (var frame = 0; frame < 60; frame++)
        {
            var (x, z) = (crate.Transform.Position.X, bullet.Transform.Position.Z);
            yard.Step();
            // A speed of 6 at a tenth of the time gives 0.01 in a frame of 1/60. A frame that
            // skipped its move or doubled it would be off by more than 0.001.
            Assert.Equal(0.01f, crate.Transform.Position.X - x, 0.001f);
            Assert.Equal(0.1f, bullet.Transform.Position.Z - z, 0.001f);
        }
    }

    [Fact]
    public void Pushes_count_by_mass_and_distance_and_a_frozen_body_forgets_them()
    {
        using var yard = new Yard();
        var pillar = yard.Put<RigidBody>("pillar", y: 20);
        pillar.Transform.Rotation = Rotations.Euler(0, 90, 0);

        pillar.AddImpulse(Vectors.Up * 100);
        pillar.AddBlastForce(10_000, new Vector3(-2.5f, 23, 0), radius: 4);
        pillar.AddLocalAngularVelocity(Vectors.Forward);
        // The impulse points straight up, so the 2 along x comes from the blast on the left. This
        // is read before any step, so gravity has not acted.
        Assert.InRange(Vector3.Distance(new Vector3(2, 2, 0), pillar.Velocity), 0, 1e-3f);
        // The pillar is turned by 90 about y, so its own Forward is Right in the world.
        Assert.InRange(Vector3.Distance(Vectors.Right, pillar.AngularVelocity), 0, 1e-3f);

        pillar.IsKinematic = true;
        pillar.AddVelocity(Vectors.Up);
        yard.Run(0.5f);
        pillar.IsKinematic = false;
        // Equal exactly: the velocity added while the body was held is gone, and so is the earlier
        // one.
        Assert.Equal((Vectors.Up * 20, Vector3.Zero), (pillar.Position, pillar.Velocity));
    }

    [Fact]
    public void A_steady_battle_allocates_nothing()
    {
        using var yard = new Yard();
        var soldiers = Enumerable.Range(0, 30).Select(i => yard.Put<Collider>("soldier", i).Transform).ToList();
        yard.Put<Sensor>("bullet", y: 1);
        yard.Put<RigidBody>("ragdoll", y: 300);
        yard.Put<RigidBody>("crate", z: -5);
        soldiers.ForEach(soldier => soldier.SceneObject.AddComponent(new SphereCollider { IsTrigger = true, Radius = 3 }));
        soldiers.ForEach(soldier => soldier.SceneObject.AddComponent<Idle>());
        var buffer = new Collider[20];

        // The first fight is a warm-up, so that growing buffers and compiling code are not
        // counted.
        Fight();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fight();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Fight()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                foreach (var soldier in soldiers)
                {
                    soldier.Position += Vectors.Forward * 0.05f;
                    var ray = new Ray(soldier.Position + Vectors.Up, Vectors.Right);
                    yard.World.Physics.FindInSphere(ray.Origin, 8, Yard.Props, buffer);
                    yard.World.Physics.CastBox(ray, new Vector3(0.2f), Quaternion.Identity, 10, Yard.Props, out _);
                    yard.World.Physics.CastRay(ray, 10, Yard.Props, out _);
                }

                yard.Step();
            }
        }
    }

    /// <summary>
    /// Adds nothing to the interface's default methods; it only makes the soldiers listeners while
    /// their triggers overlap.
    /// </summary>
    private sealed class Idle : Component, ITriggerListener;
}
