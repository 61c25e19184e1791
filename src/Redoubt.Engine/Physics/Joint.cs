using Redoubt.Engine.Physics.Solving;

namespace Redoubt.Engine.Physics;

/// <summary>
/// Hangs its object's body on another like a limb: it swings within a cone and twists a little. The two do not collide.
/// </summary>
public sealed class Joint : Component
{
    private const float WidestSwing = 175;

    private RigidBody _body = null!;
    private Vector3 _restAxis;
    private JointConstraints? _constraints;
    private (int Limb, int Holder) _tiedBuilds;

    /// <summary>The body that this one hangs on; the nearest one above it unless stated.</summary>
    [Authored] public RigidBody? Holder { get; set; }

    /// <summary>The pivot, in the object's own space.</summary>
    [Authored] public Vector3 Anchor { get; init; }

    /// <summary>The limb's long axis, in the object's own space.</summary>
    [Authored] public Vector3 Axis { get; init; } = Vectors.Up;

    /// <summary>Degrees that the axis may lean away from its authored pose.</summary>
    [Authored] public float SwingLimit { get; init; } = 45;

    /// <summary>Degrees that the limb may turn about the axis, each way.</summary>
    [Authored] public float TwistLimit { get; init; } = 20;

    private Quaternion HolderRotation => Holder?.Transform.Rotation ?? Quaternion.Identity;

    /// <summary>Ties the limb where it now is, unless it is tied. A holder that is not dynamic pins it to the world.</summary>
    internal void Link(FreeBody limb)
    {
        var holder = Holder?.Free;
        var holderBody = holder?.SolverBody ?? limb.SolverBody.World.NullBody;
        var builds = (limb.Builds, holder?.Builds ?? 0);
        if (_constraints?.Holder != holderBody)
        {
            _constraints?.Remove();
            _constraints = new JointConstraints(holderBody, limb.SolverBody);
        }
        else if (builds == _tiedBuilds)
        {
            return;
        }

        // An animation may have left the limb outside its cone, and forcing it back in would kick the whole body.
        var (axis, restAxis) = (Axis.Normalized().Rotated(Transform.Rotation), _restAxis.Rotated(HolderRotation));
        var swingLimit = Math.Clamp(MathF.Max(SwingLimit, Vectors.Angle(restAxis, axis)), 1, WidestSwing);
        _constraints.Tie(Transform.ToWorldPoint(Anchor), restAxis, axis, swingLimit, TwistLimit);
        _tiedBuilds = builds;
    }

    /// <summary>Lets go until the next link.</summary>
    internal void Slacken()
    {
        _constraints?.Slacken();
        _tiedBuilds = default;
    }

    protected override void HandleCreated()
    {
        _body = GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{this} needs a rigid body on its object.");
        Holder ??= Transform.Parent?.SceneObject.GetComponentInParents<RigidBody>();
        _restAxis = Axis.Normalized().Rotated(Quaternion.Conjugate(HolderRotation) * Transform.Rotation);
    }

    protected override void HandleEnabled() => _body.Joint = this;

    protected override void HandleDisabled()
    {
        _body.Joint = null;
        Slacken();
    }
}
