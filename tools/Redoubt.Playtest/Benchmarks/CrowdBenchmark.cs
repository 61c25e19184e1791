using System.Text.Json.Nodes;
using Redoubt.Engine.Navigation;
using Redoubt.Testing;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Agents among walls, each chasing a point that never stands still and that jumps away when it is caught. Besides the
/// time, it reports the closest that two agents came (<see cref="Closeness"/>).
/// </summary>
internal sealed class CrowdBenchmark() : SimulationBenchmark(
    "crowd", "Moves crowds of equal density whose agents get their destination every frame", 50, 200, 800)
{
    private const float AreaPerAgent = 8;
    private const int AgentsPerWall = 10;
    private const float LongestTrip = 15;
    private const float CatchingDistance = 2.5f;

    private readonly JsonObject _closest = [];
    private Closeness _closeness = new([]);

    protected override void Inspect(World world) => _closeness.Look();

    protected override void Conclude(int size, Report report)
    {
        _closest[$"{size}"] = MathF.Round(_closeness.Closest, 3);
        if (_closest.Parent is null)
        {
            report["closest"] = _closest;
        }
    }

    protected override Action Stage(World world, int size)
    {
        var radius = MathF.Sqrt(size * AreaPerAgent / MathF.PI);
        new SceneObject("Field").AddComponent(new WalkableArea { Radius = radius });
        for (var i = 0; i < size / AgentsPerWall; i++)
        {
            Scatter(new StaticObstacle { Size = new(3, 0.6f) });
        }

        var agents = Enumerable.Range(0, size)
            .Select(_ => Scatter(new NavigationAgent { AvoidancePriority = world.Random.Range(0, 100) }))
            .ToArray();
        _closeness = new Closeness(agents);
        var goals = agents.Select(agent => agent.Transform.Position).ToArray();
        return () =>
        {
            var (sine, cosine) = MathF.SinCos((float)world.Clock.Time * 2);
            for (var i = 0; i < agents.Length; i++)
            {
                var position = agents[i].Transform.Position;
                while (Vector3.Distance(position, goals[i]) < CatchingDistance || goals[i].Length() > radius)
                {
                    goals[i] = position + (world.Random.InsideUnitCircle() * LongestTrip).FromPlan();
                }

                agents[i].Destination = goals[i] + new Vector3(cosine, 0, sine);
            }
        };

        T Scatter<T>(T component)
            where T : Component
        {
            var sceneObject = new SceneObject(typeof(T).Name);
            sceneObject.Transform.SetPose(
                (world.Random.InsideUnitCircle() * radius).FromPlan(), Rotations.Euler(0, world.Random.Range(0f, 360f), 0));
            return sceneObject.AddComponent(component);
        }
    }
}
