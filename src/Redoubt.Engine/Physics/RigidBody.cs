using Redoubt.Engine.Physics.Solving;

namespace Redoubt.Engine.Physics;

/// <summary>
/// Makes one body of the colliders on its object and below it. A dynamic body falls and is pushed about;
/// a kinematic one goes where it is put, ignores every push, and costs nothing while it is left alone.
/// </summary>
public sealed class RigidBody : Component, IValidated
{
    [Authored] private bool _isKinematic;

    private PoseTrack? _pose;
    private FreeBody? _free;
    private bool _isFreeOutdated;

    [Authored] public float Mass { get; init; } = 1;

    [Authored] public bool HasGravity { get; init; } = true;

    /// <summary>The share of its speed that the body loses per second.</summary>
    [Authored] public float Drag { get; init; } = 0.05f;

    /// <summary>The share of its spin that the body loses per second.</summary>
    [Authored] public float SpinDrag { get; init; } = 0.5f;

    /// <summary>A body that turns kinematic stops where it is shown, and starts from rest when it is freed again.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic != value)
            {
                _isKinematic = value;
                Restart();
            }
        }
    }

    /// <summary>
    /// Where the body's object is in the simulation, which between fixed steps is a little ahead of its transform.
    /// </summary>
    public Vector3 Position => IsTracked ? FollowTransform().Position : Transform.Position;

    public Vector3 Velocity
    {
        get => Simulated?.SolverBody.Velocity ?? default;
        set => Free?.SolverBody.Velocity = value;
    }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Simulated?.SolverBody.AngularVelocity ?? default;
        set => Free?.SolverBody.AngularVelocity = value;
    }

    /// <summary>The box round the body's enabled colliders; without any, just its position.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = Colliders.Count > 0 ? Colliders[0].Bounds : Bounds.Around(Transform.Position, Vector3.Zero);
            foreach (var collider in Colliders)
            {
                bounds = bounds.Including(collider.Bounds);
            }

            return bounds;
        }
    }

    internal List<Collider> Colliders { get; } = [];

    internal Joint? Joint { get; set; }

    /// <summary>Whether the world follows this body's pose from step to step.</summary>
    internal bool IsTracked { get; private set; }

    /// <summary>How many ancestors the object has. Parents are posed first, because posing them moves their children.</summary>
    internal int Depth { get; private set; }

    // Not the enable step's flag: a component that wakes just before the body may already push it.
    internal bool IsDynamic => !_isKinematic && IsEnabled && SceneObject is { IsActive: true };

    internal Vector3 Travel => IsTracked ? _pose!.Travel : Vector3.Zero;

    /// <summary>A dynamic body's counterpart in the solver, brought up to date with its colliders.</summary>
    internal FreeBody? Free
    {
        get
        {
            if (IsDynamic && (Simulated is null || _isFreeOutdated))
            {
                _isFreeOutdated = false;
                _free ??= new FreeBody(this, World.Physics.Solver.CreateBody());
                _free.Build(FollowTransform());
            }

            return Simulated;
        }
    }

    /// <summary>The tracked pose as it stands.</summary>
    internal PoseTrack Pose => _pose!;

    private FreeBody? Simulated => _free is { IsParked: false } ? _free : null;

    public string? FindProblem() => Mass > 0 ? null : "a body's mass must be above 0";

    /// <summary>
    /// Puts the body there at once, and lets triggers meet it on the way. Made in a fixed step, the move is shown smoothly.
    /// Setting the transform instead is a jump, which meets nothing.
    /// </summary>
    public void MoveTo(Vector3 position)
    {
        var pose = FollowTransform();
        pose.MoveTo(position, pose.Rotation);
        if (!Clock.IsInFixedStep)
        {
            pose.Settle();
        }

        pose.Show(1);
        Simulated?.JumpTo(pose);
    }

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    /// <summary>Pushes at a point in the world, which also sets the body turning.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point) => Free?.SolverBody.ApplyImpulse(impulse, point);

    /// <summary>Changes the velocity whatever the mass.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    /// <inheritdoc cref="AngularVelocity"/>
    public void AddAngularVelocity(Vector3 change) => AngularVelocity += change;

    /// <summary>Radians per second about the body's own axes.</summary>
    public void AddLocalAngularVelocity(Vector3 change) => AddAngularVelocity(change.Rotated(Transform.Rotation));

    /// <summary>
    /// Pushes away from a point for one fixed step, with a force that fades to nothing at the radius (never, for 0).
    /// </summary>
    public void AddBlastForce(float force, Vector3 origin, float radius)
    {
        var bounds = Bounds;
        var share = radius > 0 ? Scalars.Clamp01(1 - (Vector3.Distance(bounds.ClosestPoint(origin), origin) / radius)) : 1;
        AddImpulse((bounds.Center - origin).Normalized() * (force * share * Clock.FixedDeltaTime));
    }

    internal void Adopt(Collider collider)
    {
        Colliders.Add(collider);
        HandleCollidersChanged();
    }

    internal void Release(Collider collider)
    {
        Colliders.Remove(collider);
        HandleCollidersChanged();
    }

    internal void HandleCollidersChanged() => _isFreeOutdated = true;

    /// <summary>The tracked pose, after taking over whatever others did to the transform.</summary>
    internal PoseTrack FollowTransform()
    {
        _pose ??= new PoseTrack(Transform);
        if (!IsTracked)
        {
            IsTracked = true;
            _pose.Restart();
            MeasureDepth();
            World.Physics.Movers.Add(this);
        }
        else if (_pose.FollowTransform())
        {
            Simulated?.JumpTo(_pose);
        }

        return _pose;
    }

    /// <summary>Forgets all motion. The world stops following the body until it is moved or freed again.</summary>
    internal void StopTracking()
    {
        Joint?.Slacken();
        Simulated?.Park();
        if (IsTracked)
        {
            IsTracked = false;
            World.Physics.Movers.Remove(this);
        }
    }

    protected override void HandleCreated()
    {
        SceneObject.OnRearranged += MeasureDepth;
        SceneObject.GetComponentsInChildren<Collider>().ForEach(static collider => collider.FindBody());
    }

    protected override void HandleEnabled()
    {
        if (IsDynamic)
        {
            FollowTransform();
        }
    }

    protected override void HandleDisabled() => StopTracking();

    protected override void HandleDestroyed()
    {
        StopTracking();
        _free?.SolverBody.World.Remove(_free.SolverBody);
        _free = null;
    }

    private void Restart()
    {
        StopTracking();
        HandleEnabled();
    }

    private void MeasureDepth()
    {
        var depth = 0;
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        if (depth != Depth && IsTracked)
        {
            World.Physics.Movers.HandleDepthChanged();
        }

        Depth = depth;
    }
}
