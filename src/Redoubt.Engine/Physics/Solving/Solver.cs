using Jitter2;
using Jitter2.Collision;
using Redoubt.Engine.Physics.Geometry;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>
/// Moves the dynamic bodies. Other colliders are copied in only when such a body comes near them,
/// so an army of kinematic soldiers costs the solver nothing.
/// </summary>
internal sealed class Solver : IBroadPhaseFilter, IDisposable
{
    private const float Friction = 0.7f;

    /// <summary>Leaves room for a body's turning, and for speed that it picks up during the step.</summary>
    private const float Reach = 0.25f;

    private readonly ColliderIndex _index;
    private readonly CollisionMatrix _matrix;
    private readonly List<Obstacle> _obstacles = [];
    private readonly Dictionary<ColliderProxy, Obstacle> _obstacleOf = [];
    private readonly List<ColliderProxy> _near = [];

    public Solver(ColliderIndex index, CollisionMatrix matrix)
    {
        (_index, _matrix) = (index, matrix);
        World = new SolverWorld
        {
            Gravity = PhysicsSystem.Gravity,
            BroadPhaseFilter = this,
            SolverIterations = (6, 4),

            // The default mode solves in an order that differs from one process to the next.
            SolveMode = SolveMode.Deterministic,
        };
    }

    public SolverWorld World { get; }

    public SolverBody CreateBody()
    {
        var body = World.CreateRigidBody();
        body.Friction = Friction;
        return body;
    }

    public void Step(List<RigidBody> bodies)
    {
        foreach (var body in bodies)
        {
            if (body.Free is { } free)
            {
                body.Joint?.Link(free);
                if (free.IsMoving)
                {
                    free.SweepIfFast();
                    CopyObstaclesNear(body, free.Stride + Reach);
                }
            }
        }

        DropOutdatedObstacles();
        // On the frame's thread alone: shared among the library's own threads, the step let a ragdoll that met the ground
        // come out a little differently from one run to the next, though it solves in the same order either way.
        World.Step(Clock.FixedDeltaTime, multiThread: false);
    }

    /// <summary>
    /// Called by the step, which runs on the frame's thread. It only reads all the same: a matrix never changes once
    /// loaded, and two threads that build its table at once would build the same one.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (((SolverShape)proxyA).Collider, ((SolverShape)proxyB).Collider);
        return _matrix.MetBy(a.SceneObject.Layer).Has(b.SceneObject.Layer)
            && !HangsOn(a.Body, b.Body) && !HangsOn(b.Body, a.Body);
    }

    public void Dispose() => World.Dispose();

    private static bool HangsOn(RigidBody? limb, RigidBody? other) => other is not null && limb?.Joint?.Holder == other;

    private void CopyObstaclesNear(RigidBody body, float reach)
    {
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            var bounds = collider.Bounds;
            var mask = _matrix.MetBy(collider.SceneObject.Layer);
            _index.FindNear(Bounds.Around(bounds.Center, bounds.Size + new Vector3(2 * reach)), mask, _near);
            foreach (var proxy in _near)
            {
                if (Obstacle.CanStandFor(proxy.Collider))
                {
                    Copy(proxy);
                }
            }
        }
    }

    private void Copy(ColliderProxy proxy)
    {
        if (_obstacleOf.TryGetValue(proxy, out var obstacle))
        {
            obstacle.Follow();
            if (!obstacle.IsOutdated)
            {
                return;
            }
        }

        _obstacles.Add(_obstacleOf[proxy] = new Obstacle(proxy, CreateBody()));
    }

    private void DropOutdatedObstacles()
    {
        var kept = 0;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var obstacle = _obstacles[i];
            if (!obstacle.IsOutdated)
            {
                _obstacles[kept++] = obstacle;
                continue;
            }

            World.Remove(obstacle.SolverBody);
            if (_obstacleOf.GetValueOrDefault(obstacle.Proxy) == obstacle)
            {
                _obstacleOf.Remove(obstacle.Proxy);
            }
        }

        _obstacles.RemoveRange(kept, _obstacles.Count - kept);
    }
}
