using Redoubt.Engine.Navigation;

namespace Redoubt.Engine.Tests.Navigation;

/// <summary>A square of walkable ground round the origin, to be filled with walls and agents. Points are (x, z).</summary>
internal sealed class Field : IDisposable
{
    private readonly TestWorld _test = new();

    public Field(float size = 40) => Put(new WalkableArea { Size = new(size) }, default);

    public World World => _test.World;

    public List<NavigationAgent> Agents { get; } = [];

    public List<CarvingObstacle> Standing { get; } = [];

    /// <summary>The deepest that two agents have ever overlapped.</summary>
    public float WorstOverlap { get; private set; }

    /// <summary>
    /// The closest that an agent has ever come to another or to a standing unit, over the sum of their radii: below 1 they
    /// overlap, and below 0.8 they are seen standing inside each other.
    /// </summary>
    public float Closest { get; private set; } = 1;

    public static Vector2 PlaceOf(Component component) => component.Transform.Position.ToPlan();

    public T Put<T>(T component, Vector2 at)
        where T : Component
    {
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.Transform.Position = at.FromPlan();
        if (component is CarvingObstacle standing)
        {
            Standing.Add(standing);
        }

        return sceneObject.AddComponent(component);
    }

    public StaticObstacle Wall(Vector2 centre, Vector2 size) => Put(new StaticObstacle { Size = size }, centre);

    public NavigationAgent Send(Vector2 from, Vector2? to)
    {
        var agent = Put(new NavigationAgent { AvoidancePriority = World.Random.Range(0, 100) }, from);
        agent.Destination = to?.FromPlan();
        Agents.Add(agent);
        return agent;
    }

    /// <summary>Steps until every agent has stood still for a second, and fails if one ever leaves the mesh or none do.</summary>
    public void RunUntilStill(float seconds, float frame = 1 / 60f, Action? eachFrame = null)
    {
        for (float time = 0, still = 0; still < 1; time += frame)
        {
            Assert.True(time < seconds + 1, $"{Agents.Count(agent => agent.Velocity != default)} agents still move.");
            World.Step(frame);
            eachFrame?.Invoke();
            still = Agents.TrueForAll(agent => agent.Velocity == default) ? still + frame : 0;
            Measure();
        }
    }

    /// <summary>Steps so long, measuring as <see cref="RunUntilStill"/> does, whether or not the agents come to rest.</summary>
    public void Run(float seconds, float frame = 1 / 60f)
    {
        for (var time = 0f; time < seconds; time += frame)
        {
            World.Step(frame);
            Measure();
        }
    }

    public void AssertAllArrived() => Assert.All(Agents, agent => Assert.Equal(agent.Destination, agent.Transform.Position));

    public void Dispose() => _test.Dispose();

    private static float Closeness(Component one, float itsRadius, Component other, float otherRadius) =>
        Vector2.Distance(PlaceOf(one), PlaceOf(other)) / (itsRadius + otherRadius);

    private void Measure()
    {
        for (var i = 0; i < Agents.Count; i++)
        {
            Assert.True(World.Navigation.IsOnMesh(Agents[i].Transform.Position, 0));
            for (var j = 0; j < i; j++)
            {
                var gap = Vector2.Distance(PlaceOf(Agents[i]), PlaceOf(Agents[j])) - Agents[i].Radius - Agents[j].Radius;
                WorstOverlap = MathF.Max(WorstOverlap, -gap);
                Closest = MathF.Min(Closest, Closeness(Agents[i], Agents[i].Radius, Agents[j], Agents[j].Radius));
            }

            foreach (var standing in Standing)
            {
                Closest = standing.IsActiveAndEnabled
                    ? MathF.Min(Closest, Closeness(Agents[i], Agents[i].Radius, standing, standing.Radius))
                    : Closest;
            }
        }
    }
}
