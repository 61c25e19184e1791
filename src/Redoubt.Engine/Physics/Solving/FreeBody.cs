using System.Runtime.Intrinsics;
using Jitter2.Dynamics;
using Redoubt.Engine.Physics.Geometry;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>
/// A body's counterpart in the solver, whose own origin is the centre of mass. Between its spells as a dynamic body it is parked,
/// shapeless and immovable, so that a pooled soldier's next fall allocates nothing.
/// </summary>
internal sealed class FreeBody
{
    /// <summary>Units per second. Low enough that a tower on the brink still tips.</summary>
    private const float RestingSpeed = 0.15f;

    private readonly RigidBody _body;
    private readonly List<ConvexShape> _shapes = [];
    private readonly List<SolverShape> _solverShapes = [];
    private Vector3 _centerOfMass;
    private float _thinnest;

    public FreeBody(RigidBody body, SolverBody solverBody)
    {
        (_body, SolverBody) = (body, solverBody);
        solverBody.MotionType = MotionType.Static;
        solverBody.AffectedByGravity = body.HasGravity;
        solverBody.Damping = (PerStep(body.Drag), PerStep(body.SpinDrag));
        solverBody.DeactivationThreshold = (RestingSpeed * 2, RestingSpeed);
    }

    public SolverBody SolverBody { get; }

    public bool IsParked => SolverBody.MotionType == MotionType.Static;

    /// <summary>Counts the builds. Each may move the centre of mass, which joints are measured from.</summary>
    public int Builds { get; private set; }

    /// <summary>Awake, or pushed since the last step.</summary>
    public bool IsMoving => SolverBody.IsActive || (Vector3)SolverBody.Velocity != Vector3.Zero;

    /// <summary>How far the body will get in the next step.</summary>
    public float Stride => SolverBody.Velocity.Length() * Clock.FixedDeltaTime;

    /// <summary>Makes the body dynamic with its present solid colliders. One that was moving keeps its velocity.</summary>
    public void Build(PoseTrack pose)
    {
        Builds++;
        SolverBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        SolverBody.MotionType = MotionType.Dynamic;
        GatherShapes();
        _centerOfMass = MassDistribution.CenterOf(_shapes);
        _thinnest = float.PositiveInfinity;
        JumpTo(pose);
        for (var i = 0; i < _shapes.Count; i++)
        {
            _solverShapes[i].Shape = _shapes[i] = _shapes[i] with { Center = _shapes[i].Center - _centerOfMass };
            SolverBody.AddShape(_solverShapes[i], MassInertiaUpdateMode.Preserve);
            _thinnest = MathF.Min(_thinnest, Thickness(_shapes[i]));
        }

        SolverBody.SetMassInertia(MassDistribution.InertiaOf(_shapes, _body.Mass), _body.Mass);
        SolverBody.SetActivationState(active: true);
    }

    public void Park()
    {
        SolverBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        SolverBody.MotionType = MotionType.Static;
    }

    public void JumpTo(PoseTrack pose)
    {
        SolverBody.Position = pose.Position + _centerOfMass.Rotated(pose.Rotation);

        // Each change of pose refits the body in the solver's tree, which is dear. A limb carried along by the one above it
        // has only moved, and setting its position has refitted it already.
        if (!IsSameToTheBit(SolverBody.Orientation, pose.Rotation))
        {
            SolverBody.Orientation = pose.Rotation;
        }
    }

    /// <summary>Sweeping is dear, so it is on only while a step could carry the body through something.</summary>
    public void SweepIfFast() => SolverBody.EnableCcd = Stride > _thinnest / 2;

    public void CopyTo(PoseTrack pose)
    {
        if (SolverBody.IsActive)
        {
            pose.MoveTo((Vector3)SolverBody.Position - _centerOfMass.Rotated(SolverBody.Orientation), SolverBody.Orientation);
        }
    }

    private void GatherShapes()
    {
        _shapes.Clear();
        foreach (var collider in _body.Colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            if (_solverShapes.Count == _shapes.Count)
            {
                _solverShapes.Add(new SolverShape(collider, default));
            }

            _solverShapes[_shapes.Count].Collider = collider;
            _shapes.Add(collider.Shape.SeenFrom(_body.Transform.Position, _body.Transform.Rotation));
        }
    }

    private static bool IsSameToTheBit(Quaternion a, Quaternion b) =>
        a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    private static float PerStep(float drag) => Scalars.Clamp01(drag * Clock.FixedDeltaTime);

    private static float Thickness(in ConvexShape shape) =>
        2 * MathF.Min(shape.OwnExtents.X, MathF.Min(shape.OwnExtents.Y, shape.OwnExtents.Z));
}
