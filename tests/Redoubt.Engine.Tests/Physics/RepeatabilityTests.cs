/*
 * Drops the same seeded pile in this process and in another and compares the final positions as
 * text, so that even the smallest difference in the simulation shows.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

public class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_gives_the_same_heap_in_another_process()
    {
        var here = Heap(seed: 5);

        Assert.Equal(here, OtherProcess.Run(Heap, 5));
        // A heap that ignored its seed would pass the check above but not this one.
        Assert.NotEqual(here, Heap(seed: 6));
    }

    /// <summary>Every bit of where a pile of crates and ragdolls ends up.</summary>
    private static string Heap(int seed)
    {
        using var yard = new Yard(seed);
        var random = yard.World.Random;
        List<RigidBody> bodies = [];
        for (var i = 0; i < 60; i++)
        {
            var thing = yard.Instantiate(i % 10 == 0 ? "ragdoll" : "crate", random.InsideUnitCircle().FromPlan(2 + (i * 0.3f)));
            thing.GetComponent<RigidBody>()!.AddAngularVelocity(random.OnUnitSphere() * 5);
            bodies.AddRange(thing.GetComponentsInChildren<RigidBody>());
        }

        yard.Run(4);
        // The R format writes a float so that it reads back exactly.
        return string.Join(' ', bodies.Select(body => body.Position.ToString("R")));
    }
}
