using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace Redoubt.Engine.Physics;

/// <summary>
/// Hangs its object's body on another like a limb: it swings within a cone and twists a little. The two do not collide.
/// </summary>
public sealed class Joint : Component
{
    private const float WidestSwing = 175;

    private RigidBody _body = null!;
    private Vector3 _restAxis;
    private (SolverBody? Limb, SolverBody? Holder) _linked;
    private Constraint[] _constraints = [];

    /// <summary>The body that this one hangs on; the nearest one above it unless stated.</summary>
    [Authored] public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in the object's own space.</summary>
    [Authored] public Vector3 Anchor { get; init; }

    /// <summary>The limb's long axis, in the object's own space.</summary>
    [Authored] public Vector3 Axis { get; init; } = Vectors.Up;

    /// <summary>Degrees that the axis may lean away from its authored pose.</summary>
    [Authored] public float SwingLimit { get; init; } = 45;

    /// <summary>Degrees that the limb may turn about the axis, each way.</summary>
    [Authored] public float TwistLimit { get; init; } = 20;

    /// <summary>Ties the two solver bodies together where they now are, unless they are tied already.</summary>
    internal void Link(SolverWorld world, SolverBody limb)
    {
        var holder = ConnectedBody?.Free?.SolverBody ?? world.NullBody;
        if (_linked == (limb, holder))
        {
            return;
        }

        Unlink();
        _linked = (limb, holder);
        var axis = Axis.Normalized().Rotated(Transform.Rotation);
        var restAxis = _restAxis.Rotated(HolderRotation);
        var socket = world.CreateConstraint<BallSocket>(holder, limb);
        socket.Initialize(Transform.ToWorldPoint(Anchor));

        // An animation may have left the limb outside its cone, and forcing it back in would kick the whole body.
        var swing = world.CreateConstraint<ConeLimit>(holder, limb);
        var widest = Math.Clamp(MathF.Max(SwingLimit, Vectors.Angle(restAxis, axis)), 1, WidestSwing);
        swing.Initialize(restAxis, axis, AngularLimit.FromDegree(0, widest));

        var twist = world.CreateConstraint<TwistAngle>(holder, limb);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
        _constraints = [socket, swing, twist];
    }

    private Quaternion HolderRotation => ConnectedBody?.Transform.Rotation ?? Quaternion.Identity;

    protected override void HandleCreated()
    {
        _body = GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{this} needs a rigid body on its object.");
        ConnectedBody ??= Transform.Parent?.SceneObject.GetComponentInParents<RigidBody>();
        _restAxis = Axis.Normalized().Rotated(Quaternion.Conjugate(HolderRotation) * Transform.Rotation);
    }

    protected override void HandleEnabled() => _body.Joint = this;

    protected override void HandleDisabled()
    {
        _body.Joint = null;
        Unlink();
    }

    private void Unlink()
    {
        // A solver body takes its constraints with it when it goes.
        if (_linked is ({ IsValid: true } limb, { IsValid: true }))
        {
            Array.ForEach(_constraints, limb.World.Remove);
        }

        _linked = default;
    }
}
