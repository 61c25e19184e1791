using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

public class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_gives_the_same_heap_in_another_process()
    {
        var here = Heap(seed: 5);

        Assert.Equal(here, OtherProcess.Run(Heap, 5));
        Assert.NotEqual(here, Heap(seed: 6));
    }

    [Fact]
    public void A_heap_shared_among_the_solver_threads_lands_where_it_does_on_one()
    {
        Assert.Equal(HeapOn(seed: 7, sharedFrom: int.MaxValue), HeapOn(seed: 7, sharedFrom: 0));
    }

    private static string Heap(int seed) => HeapOn(seed, sharedFrom: null);

    /// <summary>Every bit of where a pile of crates and ragdolls ends up.</summary>
    private static string HeapOn(int seed, int? sharedFrom)
    {
        using var yard = new Yard(seed);
        if (sharedFrom is { } from)
        {
            yard.World.Physics.Solver.SharedFrom = from;
        }

        var random = yard.World.Random;
        List<RigidBody> bodies = [];
        for (var i = 0; i < 60; i++)
        {
            var thing = yard.Instantiate(i % 10 == 0 ? "ragdoll" : "crate", random.InsideUnitCircle().FromPlan(2 + (i * 0.3f)));
            thing.GetComponent<RigidBody>()!.AddAngularVelocity(random.OnUnitSphere() * 5);
            bodies.AddRange(thing.GetComponentsInChildren<RigidBody>());
        }

        yard.Run(4);
        return string.Join(' ', bodies.Select(body => body.Position.ToString("R")));
    }
}
