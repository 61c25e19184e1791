using Redoubt.Engine.Navigation.Crowds;
using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation;

/// <summary>A world's navigation: the mesh made of its enabled areas and obstacles, and the agents that walk on it.</summary>
public sealed class NavigationSystem
{
    private readonly List<NavigationShape> _shapes = [];
    private readonly List<NavigationAgent> _agents = [];
    private readonly List<CarvingObstacle> _obstacles = [];
    private readonly List<NavigationAgent> _placed = [];
    private readonly List<Walker> _walkers = [];
    private Crowd? _crowd;

    internal NavigationMesh Mesh => Crowd.Mesh;

    // Built when it is next needed, so a whole scene or a blast that fells many walls costs one build.
    private Crowd Crowd => _crowd ??= BuildCrowd();

    /// <summary>The mesh's nearest point if it is within range, or null. Carving obstacles do not count as holes.</summary>
    public Vector3? FindNearestPoint(Vector3 point, float range) =>
        Mesh.Nearest(point.ToPlan())?.Position.FromPlan() is { } nearest && Vector3.Distance(nearest, point) <= range
            ? nearest
            : null;

    public bool IsOnMesh(Vector3 point, float range) => FindNearestPoint(point, range) is not null;

    /// <summary>Whether an agent can walk between the mesh's nearest points to these two.</summary>
    public bool HasPath(Vector3 from, Vector3 to) =>
        Mesh.Nearest(from.ToPlan()) is { } start && Mesh.Nearest(to.ToPlan()) is { } end && Mesh.Connects(start, end);

    internal void Add(NavigationShape shape)
    {
        _shapes.Add(shape);
        _crowd = null;
    }

    internal void Remove(NavigationShape shape)
    {
        _shapes.Remove(shape);
        _crowd = null;
    }

    internal void Add(NavigationAgent agent) => _agents.Add(agent);

    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);

    internal void Add(CarvingObstacle obstacle) => _obstacles.Add(obstacle);

    internal void Remove(CarvingObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        Restore(obstacle);
    }

    internal void Step(float seconds)
    {
        if (seconds <= 0 || _agents.Count + _shapes.Count == 0)
        {
            return;
        }

        var crowd = Crowd;
        foreach (var obstacle in _obstacles)
        {
            var stander = new Stander(obstacle.Transform.Position.ToPlan(), obstacle.Radius);
            if (obstacle.Carved != stander)
            {
                Restore(obstacle);
                crowd.Add(stander);
                obstacle.Carved = stander;
            }
        }

        foreach (var agent in _agents)
        {
            if (agent.TryPlace(crowd.Mesh))
            {
                _placed.Add(agent);
                _walkers.Add(agent.Walker);
            }
            else
            {
                agent.Walker.Velocity = Vector2.Zero;
            }
        }

        crowd.Step(_walkers, seconds);
        foreach (var agent in _placed)
        {
            agent.ShowStep(seconds);
        }

        _placed.Clear();
        _walkers.Clear();
    }

    private void Restore(CarvingObstacle obstacle)
    {
        if (obstacle.Carved is { } stander)
        {
            _crowd?.Remove(stander);
            obstacle.Carved = null;
        }
    }

    private Crowd BuildCrowd()
    {
        _obstacles.ForEach(Restore);
        var areas = _shapes.OfType<WalkableArea>().ToList();
        return new Crowd(new NavigationMesh(
            areas.Select(area => area.Footprint),
            _shapes.OfType<StaticObstacle>().Select(obstacle => obstacle.Footprint),
            areas.Select(area => area.Clearance).DefaultIfEmpty().Max()));
    }
}
