using Redoubt.Engine.Navigation;

namespace Redoubt.Engine.Tests.Navigation;

/// <summary>A square of walkable ground round the origin, to be filled with walls and agents. Points are (x, z).</summary>
internal sealed class Field : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly Closeness _closeness;

    public Field(float size = 40)
    {
        _closeness = new Closeness(Agents, Standing);
        Put(new WalkableArea { Size = new(size) }, default);
    }

    public World World => _test.World;

    public List<NavigationAgent> Agents { get; } = [];

    public List<CarvingObstacle> Standing { get; } = [];

    /// <summary>The deepest that an agent has ever overlapped another or a standing unit.</summary>
    public float WorstOverlap => _closeness.DeepestOverlap;

    /// <inheritdoc cref="Closeness.Closest"/>
    public float Closest => _closeness.Closest;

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

    private void Measure()
    {
        foreach (var agent in Agents)
        {
            Assert.True(World.Navigation.IsOnMesh(agent.Transform.Position, 0));
        }

        _closeness.Look();
    }
}
