using Redoubt.Engine.Physics;

namespace Redoubt.Game.Units.Ragdolls;

/// <summary>Throws a dead tank's turret into the air when it is switched on.</summary>
public sealed class TankTowerDeathAnimation : Component
{
    private const float FastestSpin = 2;

    [Authored] private RigidBody _rigidbody = null!;
    [Authored] private float _burstForce;
    [Authored] private Vector3 _burstDirection;

    protected override void HandleEnabled()
    {
        _rigidbody.AddVelocity(_burstDirection * _burstForce);
        _rigidbody.AddLocalAngularVelocity(new Vector3(World.Random.Range(-FastestSpin, FastestSpin)));
    }
}
