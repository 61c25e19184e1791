using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Combat.Attributes;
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
        var flight = Attributable.GetAttribute<VariablesTag, MovementDirectionAttribute>()?.Value ?? Transform.Forward;
        _burstEffect.PlayInWorld(Transform.Position, Rotations.Look(flight));
        (Attributable as Projectile)?.Release();
    }
}
