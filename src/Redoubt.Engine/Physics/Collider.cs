using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics;

/// <summary>
/// A convex volume on its object's layer. Queries and triggers see it while it is enabled; solid, it also stops bodies.
/// </summary>
public abstract class Collider : Component
{
    [Authored] private bool _isTrigger;

    private ConvexShape _shape;
    private bool _isShapeCurrent;

    // Kept, since every bullet and every limb of a ragdoll is switched on and off all the time.
    private Action? _handleMoved;
    private Action? _handleRearranged;

    /// <summary>
    /// A trigger stops nothing, and reports what touches it to each <see cref="ITriggerListener"/> of its object.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                HandleReshaped();
                (Proxy is null ? null : World.Physics.Triggers)?.Watch(this);
            }
        }
    }

    /// <summary>The body that an enabled collider is part of: the nearest one on its object or above it.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The box round the collider, in world space.</summary>
    public Bounds Bounds => Bounds.Around(Shape.Center, Shape.Extents * 2);

    /// <summary>The collider's entry in the world's index; a new one for each enabling.</summary>
    internal ColliderProxy? Proxy { get; private set; }

    /// <summary>The volume in world space.</summary>
    internal ref readonly ConvexShape Shape
    {
        get
        {
            if (!_isShapeCurrent)
            {
                _shape = Place(Transform);
                _isShapeCurrent = Proxy is not null;
            }

            return ref _shape;
        }
    }

    /// <summary>Joins the body that is now the nearest.</summary>
    internal void FindBody() => SetBody(Proxy is null ? null : SceneObject.GetComponentInParents<RigidBody>());

    protected override void HandleEnabled()
    {
        Transform.OnMoved += _handleMoved ??= HandleMoved;
        SceneObject.OnRearranged += _handleRearranged ??= HandleRearranged;
        Proxy = World.Physics.Index.Add(this);
        FindBody();
        World.Physics.Triggers.Watch(this);
    }

    protected override void HandleDisabled()
    {
        Transform.OnMoved -= _handleMoved;
        SceneObject.OnRearranged -= _handleRearranged;
        Proxy?.Remove();
        Proxy = null;
        _isShapeCurrent = false;
        FindBody();
    }

    private protected abstract ConvexShape Place(Transform transform);

    private protected void HandleReshaped()
    {
        HandleMoved();
        Body?.HandleCollidersChanged();
    }

    private void HandleMoved()
    {
        _isShapeCurrent = false;
        Proxy?.MarkMoved();
    }

    private void HandleRearranged()
    {
        if (Proxy?.Layer != SceneObject.Layer)
        {
            HandleDisabled();
            HandleEnabled();
        }

        FindBody();
    }

    private void SetBody(RigidBody? body)
    {
        if (Body != body)
        {
            Body?.Release(this);
            Body = body;
            body?.Adopt(this);
            Proxy?.MarkMoved();
        }
    }
}
