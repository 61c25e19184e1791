using Redoubt.Engine.Physics;

namespace Redoubt.Game.Combat.Effects;

/// <summary>Throws the loose pieces of something apart, each time that it is switched on.</summary>
public sealed class BasePhysicsBurstEffect : Component
{
    private const float BurstRadius = 2;

    [Authored] private List<RigidBody> _particles = [];

    protected override void HandleEnabled()
    {
        var random = World.Random;
        foreach (var piece in _particles)
        {
            piece.IsKinematic = false;
            piece.AddBlastForce(random.Range(1, 10), Transform.Position, BurstRadius);
            piece.AddAngularVelocity(new Vector3(random.Range(-5, 5), random.Range(-5, 5), random.Range(-5, 5)));
        }
    }
}
