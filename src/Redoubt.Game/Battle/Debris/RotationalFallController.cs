using Redoubt.Engine.Physics;

namespace Redoubt.Game.Battle.Debris;

/// <summary>A tower that each blast shoves high up, so that it tips over.</summary>
public sealed class RotationalFallController : FallController
{
    protected override void Push(RigidBody body, Vector3 impulse) => body.AddImpulse(impulse, AddForcePoint.Position);
}
