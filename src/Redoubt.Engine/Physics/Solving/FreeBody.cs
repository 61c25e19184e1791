using Jitter2.Dynamics;
using Redoubt.Engine.Physics.Geometry;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>
/// A dynamic body in the solver, whose own origin is the centre of mass. It lasts until the body's colliders change.
/// </summary>
internal sealed class FreeBody
{
    /// <summary>Radians and units per second. Low enough that a tower on the brink still tips.</summary>
    private const float RestingSpeed = 0.15f;

    private readonly Vector3 _centerOfMass;
    private readonly float _thinnest = float.PositiveInfinity;

    public FreeBody(RigidBody body, PoseTrack pose, SolverBody solverBody)
    {
        SolverBody = solverBody;
        solverBody.AffectedByGravity = body.UseGravity;
        solverBody.Damping = (PerStep(body.Drag), PerStep(body.AngularDrag));
        solverBody.DeactivationThreshold = (RestingSpeed * 2, RestingSpeed);

        var solids = body.Colliders.FindAll(static collider => !collider.IsTrigger);
        var transform = body.Transform;
        var shapes = solids.ConvertAll(collider => collider.Shape.SeenFrom(transform.Position, transform.Rotation));
        _centerOfMass = MassDistribution.CenterOf(shapes);
        JumpTo(pose);
        for (var i = 0; i < shapes.Count; i++)
        {
            shapes[i] = shapes[i] with { Center = shapes[i].Center - _centerOfMass };
            solverBody.AddShape(new SolverShape(solids[i], shapes[i]), MassInertiaUpdateMode.Preserve);
            _thinnest = MathF.Min(_thinnest, Thickness(shapes[i]));
        }

        solverBody.SetMassInertia(MassDistribution.InertiaOf(shapes, body.Mass), body.Mass);
    }

    public SolverBody SolverBody { get; }

    /// <summary>Awake, or pushed since the last step.</summary>
    public bool IsMoving => SolverBody.IsActive || (Vector3)SolverBody.Velocity != Vector3.Zero;

    /// <summary>How far the body will get in the next step.</summary>
    public float Stride => SolverBody.Velocity.Length() * Clock.FixedDeltaTime;

    public void JumpTo(PoseTrack pose)
    {
        SolverBody.Position = pose.Position + _centerOfMass.Rotated(pose.Rotation);
        SolverBody.Orientation = pose.Rotation;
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

    private static float PerStep(float drag) => Scalars.Clamp01(drag * Clock.FixedDeltaTime);

    private static float Thickness(in ConvexShape shape) =>
        2 * MathF.Min(shape.OwnExtents.X, MathF.Min(shape.OwnExtents.Y, shape.OwnExtents.Z));
}
