/*
 * Turns a projectile's first contact with a triggering layer into a blast. That contact stops and
 * hides the body, then a routine widens the sphere frame by frame, and colliders it reaches come
 * in through the same trigger callback as hits. `_isGrowing` tells the two phases apart. Once
 * growth ends, the routine restores the sphere and adds the death effect to the holder.
 */
using Redoubt.Engine.Physics;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Damage;

/// <summary>A grenade's charge: its first contact starts a growing sphere that hits each receiver in it once.</summary>
public sealed class AoEProjectileDamageProvider : WeaponDamageProvider, ITriggerListener
{
    private readonly List<DamageReceiver> _lastReceivers = [];

    [Authored] private SphereCollider _blastSphere = null!;

    /// <summary>The layers that set the charge off.</summary>
    [Authored] private LayerMask _triggerMasks;
    [Authored] private LayerMask _damagableMasks;
    [Authored] private RigidBody _projectileBody = null!;
    [Authored] private ParticleEmitter? _burstEffect;
    [Authored] private Renderer _projectileRenderer = null!;

    private float _defaultRadius;
    private bool _isGrowing;

    public void HandleTriggerEnter(Collider other)
    {
        if (!_isGrowing && _triggerMasks.Contains(other))
        {
            Explode();
        }

        // Not an else: a collider on both masks can set off the charge and be hit in one call, if
        // the flag is up by then.
        if (_isGrowing && _damagableMasks.Contains(other))
        {
            Hit(other);
        }
    }

    public override void ProvideDamage(DamageReceiver receiver)
    {
        if (!_lastReceivers.Contains(receiver))
        {
            base.ProvideDamage(receiver);
            _lastReceivers.Add(receiver);
        }
    }

    protected override void HandleCreated() => _defaultRadius = _blastSphere.Radius;

    protected override void HandleEnabled()
    {
        // A grenade that timed out in mid-blast would otherwise come back from the pool with its sphere still swollen.
        _blastSphere.Radius = _defaultRadius;
        _projectileRenderer.IsEnabled = true;
        _isGrowing = false;
    }

    private void Explode()
    {
        // The object is pooled, so receivers hit in an earlier flight must be forgotten or they
        // would take no damage now.
        _lastReceivers.Clear();
        _projectileBody.IsKinematic = true;
        _projectileRenderer.IsEnabled = false;
        PlayEffect();
        StartRoutine(IncreaseColliderSize());
    }

    private void PlayEffect() => _burstEffect.PlayInWorld(Transform.Position, Quaternion.Identity);

    private IEnumerator<Wait> IncreaseColliderSize()
    {
        var range = Attributable.RequireAttribute<CharacteristicsTag, DamageRangeAttribute>().Value;
        var duration = Attributable.RequireAttribute<CharacteristicsTag, RangeGrowthDurationAttribute>().Value;
        _isGrowing = true;
        for (var t = 0f; t < 1;)
        {
            // Starts from the current radius, not the default, so growth compounds: from 1 toward
            // 5, with t at 0, 0.2 and 0.4, it gives 1, 1.8 and 3.08.
            _blastSphere.Radius = float.Lerp(_blastSphere.Radius, range, t);
            // A duration of zero or less ends the loop after one pass instead of dividing by it.
            t += duration > 0 ? Clock.DeltaTime / duration : 1;
            yield return Wait.NextFrame();
        }

        _isGrowing = false;
        _blastSphere.Radius = _defaultRadius;
        Attributable.AddEffect<DeathAttribute>();
    }
}
