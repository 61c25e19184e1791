using System.Text.Json.Nodes;
using Redoubt.Engine.Navigation;
using Redoubt.Testing;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Crowds in two scenes. In the chase, agents among walls each chase a point that never stands still and that jumps away
/// when it is caught. In the crossing, agents that start evenly spaced on a circle each walk to the opposite point and back,
/// so that all of them meet in the middle. Besides the time, it reports the closest that two agents came in any frame
/// (<see cref="Closeness"/>), and a digest of where the agents ended.
/// </summary>
internal sealed class CrowdBenchmark() : SimulationBenchmark(
    "crowd",
    "Moves crowds that chase points among walls, and crowds that cross a circle all at once",
    [new Scene("chase", 50, 200, 800), new Scene("crossing", 200, 800)])
{
    private const float AreaPerAgent = 8;
    private const int AgentsPerWall = 10;
    private const float LongestTrip = 15;
    private const float CatchingDistance = 2.5f;

    /// <summary>How much of the crossing's circle each agent starts on.</summary>
    private const float Spacing = 1.25f;

    private const float TurningDistance = 0.1f;

    private Closeness _closeness = new([]);
    private NavigationAgent[] _agents = [];

    protected override void Inspect(World world) => _closeness.Look();

    protected override IEnumerable<(string Name, JsonNode Value)> Conclude() =>
        [("closest", MathF.Round(_closeness.Closest, 3))];

    protected override bool AddState(World world, ref StateDigest digest)
    {
        foreach (var agent in _agents)
        {
            digest.Add(agent.Transform.Position);
        }

        return true;
    }

    protected override Action Stage(World world, int size) => SceneName == "crossing" ? Cross(world, size) : Chase(world, size);

    private Action Chase(World world, int size)
    {
        var radius = MathF.Sqrt(size * AreaPerAgent / MathF.PI);
        new SceneObject("Field").AddComponent(new WalkableArea { Radius = radius });
        for (var i = 0; i < size / AgentsPerWall; i++)
        {
            Scatter(new StaticObstacle { Size = new(3, 0.6f) }, world.Random.InsideUnitCircle() * radius);
        }

        // Each starts clear of the walls and of the others, so that whatever overlap is seen is the crowd's own doing.
        var agents = new NavigationAgent[size];
        for (var i = 0; i < size; i++)
        {
            var place = world.Random.InsideUnitCircle() * radius;
            while (!world.Navigation.IsOnMesh(place.FromPlan(), 0) || !IsClear(place, agents.AsSpan(0, i)))
            {
                place = world.Random.InsideUnitCircle() * radius;
            }

            agents[i] = Scatter(new NavigationAgent { AvoidancePriority = world.Random.Range(0, 100) }, place);
        }

        (_agents, _closeness) = (agents, new Closeness(agents));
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

        static bool IsClear(Vector2 place, ReadOnlySpan<NavigationAgent> others)
        {
            foreach (var other in others)
            {
                if (Vector2.Distance(other.Transform.Position.ToPlan(), place) < 2 * other.Radius)
                {
                    return false;
                }
            }

            return true;
        }

        T Scatter<T>(T component, Vector2 place)
            where T : Component
        {
            var sceneObject = new SceneObject(typeof(T).Name);
            sceneObject.Transform.SetPose(place.FromPlan(), Rotations.Euler(0, world.Random.Range(0f, 360f), 0));
            return sceneObject.AddComponent(component);
        }
    }

    private Action Cross(World world, int size)
    {
        var radius = size * Spacing / MathF.Tau;
        new SceneObject("Field").AddComponent(new WalkableArea { Radius = radius + 2 });
        var starts = new Vector3[size];
        var agents = new NavigationAgent[size];
        for (var i = 0; i < size; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / size);
            starts[i] = new Vector3(cosine, 0, sine) * radius;
            var sceneObject = new SceneObject(nameof(NavigationAgent));
            sceneObject.Transform.Position = starts[i];
            agents[i] = sceneObject.AddComponent(new NavigationAgent { AvoidancePriority = world.Random.Range(0, 100) });
            agents[i].Destination = -starts[i];
        }

        (_agents, _closeness) = (agents, new Closeness(agents));
        return () =>
        {
            for (var i = 0; i < agents.Length; i++)
            {
                var goal = agents[i].Destination!.Value;
                if (Vector3.Distance(agents[i].Transform.Position, goal) < TurningDistance)
                {
                    agents[i].Destination = goal == starts[i] ? -starts[i] : starts[i];
                }
            }
        };
    }
}
