using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>Leaves a burst where a projectile was spent, and sends the projectile back to its pool.</summary>
public sealed class ProjectileDeathHandler : AttributeHandler
{
    [Authored] private ParticleEmitter? _burstEffect;

    protected override void HandleEnabled() => this.WhenEffectAdded<DeathAttribute>(Attributable, Burst);

    private void Burst()
    {
        _burstEffect.PlayInWorld(Transform.Position, Transform.Rotation);
        (Attributable as Projectile)?.Release();
    }
}
