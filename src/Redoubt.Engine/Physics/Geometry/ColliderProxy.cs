using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redoubt.Engine.Physics.Geometry;

/// <summary>One enabling of a collider, as the index holds it.</summary>
internal sealed class ColliderProxy(Collider collider, LayerTree tree, long order)
    : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    /// <summary>How far a collider may stray before the tree has to be told.</summary>
    private const float Slack = 0.3f;

    private Bounds _room = new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);
    private bool _isQueued;

    // Components are only ever added, so the answer holds for as long as their number stays the same. The list is
    // kept at hand, as every trigger asks at every step.
    private readonly List<Component> _components = collider.SceneObject.Attached;
    private int _componentsSearched = -1;
    private bool _isListenedTo;

    public Collider Collider { get; } = collider;

    public int Layer => tree.Layer;

    /// <summary>
    /// Rises with each enabling in the world. It settles ties, so that no result depends on the shape of a tree.
    /// </summary>
    public long Order { get; } = order;

    public bool IsRemoved { get; private set; }

    /// <summary>Counts the times that the collider moved or changed.</summary>
    public int Revision { get; private set; }

    /// <summary>Scratch for <see cref="TriggerWatcher"/>.</summary>
    public long Mark { get; set; }

    /// <summary>The way that the collider's body has come since the last fixed step.</summary>
    public Vector3 Travel => Collider.Body?.Travel ?? Vector3.Zero;

    /// <summary>The box round the collider and the way that it came.</summary>
    public Bounds SweptBounds
    {
        get
        {
            var (bounds, travel) = (Collider.Bounds, Travel);
            return bounds.Including(new Bounds(bounds.Min - travel, bounds.Max - travel));
        }
    }

    /// <summary>Whether the collider's object has a component that hears of its contacts.</summary>
    public bool IsListenedTo
    {
        get
        {
            if (_components.Count != _componentsSearched)
            {
                _componentsSearched = _components.Count;
                _isListenedTo = Collider.GetComponent<ITriggerListener>() is not null;
            }

            return _isListenedTo;
        }
    }

    public bool IsInTree { get; set; }

    public bool IsWatched { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(_room.Min, _room.Max);

    public void MarkMoved()
    {
        Revision++;
        if (!_isQueued)
        {
            _isQueued = true;
            tree.Queue(this);
        }
    }

    public void Remove()
    {
        IsRemoved = true;
        tree.Remove(this);
    }

    /// <summary>Takes note of where the collider is now, and tells whether it left the room that the tree gave it.</summary>
    public bool Refit()
    {
        _isQueued = false;
        var bounds = SweptBounds;
        var slack = new Vector3(Slack);
        if (_room.Including(bounds) == _room && Vector3.LessThanAll(_room.Size, bounds.Size + (4 * slack)))
        {
            return false;
        }

        _room = new Bounds(bounds.Min - slack, bounds.Max + slack);
        return true;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        Collider.Shape.StopsRay(origin, direction, out normal, out lambda);

    public bool Sweep<T>(
        in T support, in JQuaternion orientation, in JVector position, in JVector sweep,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda)
        where T : ISupportMappable
    {
        ref readonly var shape = ref Collider.Shape;
        (pointA, pointB, normal, lambda) = (default, default, default, 0);
        if (support is ConvexShape box && !shape.MayStop(position, sweep, (box with { Rotation = orientation }).Extents))
        {
            return false;
        }

        return NarrowPhase.Sweep(shape, support, orientation, position, sweep, out pointB, out pointA, out normal, out lambda)
            && lambda > 0;
    }
}
