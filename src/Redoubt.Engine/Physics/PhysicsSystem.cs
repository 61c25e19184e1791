using Redoubt.Engine.Physics.Geometry;
using Redoubt.Engine.Physics.Solving;

namespace Redoubt.Engine.Physics;

/// <summary>A world's colliders and bodies. Queries see triggers, see a moved transform at once, and allocate nothing.</summary>
public sealed class PhysicsSystem
{
    private readonly World _world;
    private readonly List<ColliderProxy> _near = [];
    private readonly List<RankedCollider> _ranked = [];
    private CollisionMatrix? _matrix;
    private Solver? _solver;

    internal PhysicsSystem(World world)
    {
        _world = world;
        Triggers = new TriggerWatcher(Index, world.Log);
    }

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal ColliderIndex Index { get; } = new();

    internal TriggerWatcher Triggers { get; }

    internal MovingBodies Movers { get; } = new();

    internal Solver Solver => _solver ??= new Solver(Index, Matrix);

    private CollisionMatrix Matrix
    {
        get
        {
            if (_matrix is null)
            {
                // Taken before the authored one is asked for, so that one that is broken is reported once and not at every
                // step; every layer then meets every other.
                _matrix = new CollisionMatrix();
                if (_world.Catalog.Content.TypeOf(CollisionMatrix.DefaultAddress) is not null)
                {
                    _matrix = _world.Catalog.Load<CollisionMatrix>(CollisionMatrix.DefaultAddress);
                }
            }

            return _matrix;
        }
    }

    /// <summary>
    /// Fills the buffer with the colliders that reach into the sphere, nearest first, and tells how many it holds.
    /// </summary>
    public int FindInSphere(Vector3 center, float radius, LayerMask mask, Span<Collider> buffer)
    {
        var count = Math.Min(Rank(center, radius, mask), buffer.Length);
        for (var i = 0; i < count; i++)
        {
            buffer[i] = _ranked[i].Proxy.Collider;
        }

        return count;
    }

    /// <summary>Replaces the list's content with all colliders that reach into the sphere, nearest first.</summary>
    public int FindInSphere(Vector3 center, float radius, LayerMask mask, List<Collider> found)
    {
        Rank(center, radius, mask);
        found.Clear();
        foreach (var (proxy, _) in _ranked)
        {
            found.Add(proxy.Collider);
        }

        return found.Count;
    }

    /// <summary>Finds the first collider along a ray, passing over any that the ray starts in.</summary>
    public bool CastRay(Ray ray, float length, LayerMask mask, out CastHit hit) =>
        Index.Cast(ray, halfExtents: null, Quaternion.Identity, length, mask, out hit);

    /// <summary>
    /// Finds the first collider met by a box whose centre follows the ray, passing over any that the box starts in.
    /// </summary>
    public bool CastBox(Ray ray, Vector3 halfExtents, Quaternion rotation, float length, LayerMask mask, out CastHit hit) =>
        Index.Cast(ray, halfExtents, rotation, length, mask, out hit);

    /// <summary>Puts the bodies where they really are, so that the components' fixed steps go on from there.</summary>
    internal void BeginFixedStep()
    {
        Movers.FollowTransforms();
        Movers.Settle();
        Movers.Show(1);
    }

    internal void FixedStep()
    {
        Movers.FollowTransforms();
        if (Movers.AnyIsDynamic)
        {
            Solver.Step(Movers.Bodies);
            Movers.TakePosesFromSolver();
            Movers.Show(1);
        }

        Triggers.FindContacts(Matrix);
        Movers.EndTravel();
        Triggers.Report();
    }

    /// <summary>
    /// Shows the bodies between their last two steps, so that they move smoothly at any frame rate and time scale.
    /// </summary>
    internal void Interpolate()
    {
        Movers.FollowTransforms();
        Movers.Show(_world.Clock.FixedStepFraction);
    }

    internal void Release()
    {
        _solver?.Dispose();
        _solver = null;
    }

    private int Rank(Vector3 center, float radius, LayerMask mask)
    {
        _ranked.Clear();
        Index.FindNear(Bounds.Around(center, new Vector3(2 * radius)), mask, _near);
        foreach (var proxy in _near)
        {
            if (proxy.Collider.Shape.DistanceTo(center) is var distance && distance <= radius)
            {
                _ranked.Add(new RankedCollider(proxy, distance));
            }
        }

        _ranked.Sort();
        return _ranked.Count;
    }
}
