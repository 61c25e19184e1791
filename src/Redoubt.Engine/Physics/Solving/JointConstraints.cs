using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>The socket, cone and twist limit that make one joint in the solver.</summary>
internal sealed class JointConstraints(SolverBody holder, SolverBody limb)
{
    private readonly BallSocket _socket = limb.World.CreateConstraint<BallSocket>(holder, limb);
    private readonly ConeLimit _swing = limb.World.CreateConstraint<ConeLimit>(holder, limb);
    private readonly TwistAngle _twist = limb.World.CreateConstraint<TwistAngle>(holder, limb);

    public SolverBody Holder => holder;

    // A solver body takes its constraints with it when it goes.
    private bool Exists => holder.IsValid && limb.IsValid;

    /// <summary>Everything is in world space, with the bodies as they now stand. Limits are in degrees.</summary>
    public void Tie(Vector3 pivot, Vector3 coneAxis, Vector3 limbAxis, float swingLimit, float twistLimit)
    {
        _socket.Initialize(pivot);
        _swing.Initialize(coneAxis, limbAxis, AngularLimit.FromDegree(0, swingLimit));
        _twist.Initialize(limbAxis, limbAxis, AngularLimit.FromDegree(-twistLimit, twistLimit));
        ForEach(static constraint =>
        {
            constraint.ResetWarmStart();
            constraint.IsEnabled = true;
        });
    }

    public void Slacken() => ForEach(static constraint => constraint.IsEnabled = false);

    public void Remove() => ForEach(static constraint => constraint.Body2.World.Remove(constraint));

    private void ForEach(Action<Constraint> action)
    {
        if (Exists)
        {
            action(_socket);
            action(_swing);
            action(_twist);
        }
    }
}
