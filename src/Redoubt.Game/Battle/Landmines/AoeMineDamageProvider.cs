/*
 * Turns a burnt-down fuse, or a linked mine's far chain, into one blast. Either path restarts a
 * routine that enables the damage sphere and grows it, and the first trigger contact while
 * `_isBlastDue` is set deals the damage and sets off the surroundings. When the growth time is
 * over, the routine plays the visuals and puts the sphere away, whether or not anything was
 * touched. Enabling subscribes to the fuse and the trigger; disabling undoes both, drops the chain
 * links and resets the sphere.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Physics;
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle.Debris;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Damage;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>
/// A mine's explosion. Its sphere swells, and the first thing that it touches sets off the blast, which hurts everything in the
/// full radius and sets off mines, towers and walls. A blast that breaks something also fires the mines of its far chain.
/// </summary>
public sealed class AoeMineDamageProvider : DamageProvider
{
    /// <summary>
    /// Serves as both the tween's length and the routine's wait, so the sphere is at full size when
    /// it is put away.
    /// </summary>
    private const float GrowthSeconds = 0.1f;
    private const float FarChainSeconds = 0.15f;
    /// <summary>
    /// Caps what one query can return, since results go into a buffer of this length.
    /// </summary>
    private const int MostColliders = 25;

    [Authored] private IAttributable _attributable = null!;
    [Authored] private SphereCollider _damageCollider = null!;
    [Authored] private LayerMask _damagableMasks;

    /// <summary>The layers of what a blast sets off.</summary>
    [Authored] private LayerMask _explosionChainMasks;

    [Authored] private CatalogInstantiateContract<VfxVisualEffect>? _burstEffectContract;
    [Authored] private TriggerObserver _damageTriggerObserver = null!;
    [Authored] private LandmineTimerController _timerController = null!;
    [Authored] private CameraShakeSource _screenShake = null!;

    /// <summary>Whether every time-up of the fuse is an explosion, rather than the first alone.</summary>
    [Authored] private bool _isRepeatable;

    /// <summary>Switched off by the explosion.</summary>
    [Authored] private SceneObject? _lightVfx;

    [Authored] private Transform? _explosionEffectContainer;

    /// <summary>
    /// Shared by both queries of a blast, so each one overwrites the result of the one before.
    /// </summary>
    private readonly Collider[] _buffer = new Collider[MostColliders];
    private readonly List<StaticOnGroundLandmine> _registeredChain = [];
    private AssetsManager _assetsManager = null!;
    private DamageAttribute _damage = null!;
    private ExplosionRadiusAttribute _radius = null!;
    private float _defaultDamageColliderRadius;
    private Tween? _colliderScaleTween;
    /// <summary>
    /// True from the start of growth until the first contact or until the sphere is put away, which
    /// limits each growth to one blast.
    /// </summary>
    private bool _isBlastDue;
    /// <summary>
    /// Keeps a mine that was set off by the far chain from passing that chain on.
    /// </summary>
    private bool _isInChainTriggered;

    /// <summary>The far chain: this mine's blast, whose sphere is passed, has broken something.</summary>
    public event Action<Collider>? OnChainTriggerProvided;

    private float Radius => _radius.Value;

    [Inject]
    public void Construct(AssetsManager assetsManager) => _assetsManager = assetsManager;

    /// <summary>Makes this mine go off when the other one fires its far chain.</summary>
    public void RegisterChainElement(StaticOnGroundLandmine chainLandmine)
    {
        chainLandmine.DamageProvider.OnChainTriggerProvided += HandleChain;
        _registeredChain.Add(chainLandmine);
    }

    public void UnregisterChainElements()
    {
        foreach (var mine in _registeredChain)
        {
            mine.DamageProvider.OnChainTriggerProvided -= HandleChain;
        }

        _registeredChain.Clear();
    }

    public override void ProvideDamage(DamageReceiver receiver)
    {
        var blast = _attributable.GetAttribute<StaticsTag, ExplosiveShellAffectAttribute>();
        blast?.SetValues(Transform.Position, _damage.Value, Radius);
        receiver.ReceiveDamage(new DamageData(_damage, attacker: null, blast));
    }

    /// <summary>
    /// Reads the authored radius before any growth changes it, as both the tween's start and the
    /// reset depend on it.
    /// </summary>
    protected override void HandleCreated() => _defaultDamageColliderRadius = _damageCollider.Radius;

    protected override void HandleEnabled()
    {
        InitAttributes();
        _timerController.OnTimeUp += HandleDamageRadiusIncrease;
        _damageTriggerObserver.TriggerEnter += HandleApplyChainTrigger;
    }

    protected override void HandleDisabled()
    {
        _timerController.OnTimeUp -= HandleDamageRadiusIncrease;
        _damageTriggerObserver.TriggerEnter -= HandleApplyChainTrigger;
        UnregisterChainElements();
        PutSphereAway();
    }

    private void InitAttributes()
    {
        _damage = _attributable.RequireAttribute<StaticsTag, DamageAttribute>();
        _radius = _attributable.RequireAttribute<StaticsTag, ExplosionRadiusAttribute>();
    }

    private void HandleChain(Collider collider) => FollowFarChain().Forget();

    private async Flow FollowFarChain()
    {
        // Health drops to zero at once, but the blast waits 0.15 seconds. With 0.1 seconds of
        // growth that makes 0.25, inside the 0.5 that a dying `Landmine` stays switched on.
        _isInChainTriggered = true;
        _attributable.GetAttribute<CharacteristicsTag, HealthAttribute>()?.SetValue(0);
        await Wait.Seconds(FarChainSeconds);
        // The mine may have been switched off during the wait.
        if (IsActiveAndEnabled)
        {
            HandleDamageRadiusIncrease();
        }
    }

    private void HandleDamageRadiusIncrease()
    {
        if (!_isRepeatable)
        {
            // A single-use mine stops listening after its first explosion; `HandleEnabled`
            // subscribes again when the mine is next enabled.
            _timerController.OnTimeUp -= HandleDamageRadiusIncrease;
        }

        // Ends a growth still in progress, so that two routines never drive the same sphere.
        StopRoutine(nameof(IncreaseColliderSizeResponse));
        StartRoutine(IncreaseColliderSizeResponse(), nameof(IncreaseColliderSizeResponse));
    }

    private IEnumerator<Wait> IncreaseColliderSizeResponse()
    {
        _isBlastDue = true;
        _damageCollider.IsEnabled = true;
        _colliderScaleTween?.Kill();
        _colliderScaleTween = World.Tweens.Value(
            this, _defaultDamageColliderRadius, Radius, GrowthSeconds, radius => _damageCollider.Radius = radius);
        yield return Wait.Seconds(GrowthSeconds);

        _attributable.GetAttribute<StaticsTag, SkinnedRendererAttribute>()?.Value?.IsEnabled = false;
        _lightVfx?.SetActive(false);
        PlayVFX().Forget();
        _screenShake.Shake();
        PutSphereAway();
    }

    private void PutSphereAway()
    {
        _isBlastDue = false;
        // The tween has to stop before the radius is reset, or it could write a grown radius over
        // it.
        _colliderScaleTween?.Kill();
        _damageCollider.IsEnabled = false;
        _damageCollider.Radius = _defaultDamageColliderRadius;
    }

    private void HandleApplyChainTrigger(Collider contact)
    {
        if (!_isBlastDue)
        {
            return;
        }

        // Cleared before anything is hit, so further contacts during the same growth return early.
        _isBlastDue = false;
        // Damage comes first because the next query reuses the buffer. Both search the full radius
        // rather than the sphere's present size: with a radius of 4, a touch at 1 still reaches
        // out to 4.
        ProvideDamage(FindInReach(_damagableMasks));
        foreach (var collider in FindInReach(_explosionChainMasks))
        {
            SetOff(collider);
        }
    }

    private Span<Collider> FindInReach(LayerMask mask) =>
        _buffer.AsSpan(0, World.Physics.FindInSphere(Transform.Position, Radius, mask, _buffer));

    private void SetOff(Collider collider)
    {
        collider.GetComponent<RotationalFallController>()?.AddForce().Forget();
        collider.GetComponent<TriggerObserver>()?.TriggerChain(_damageCollider);
        // Only a collider with a cluster counts as something broken, and so fires the far chain.
        if (collider.GetComponent<DerbiesController>() is { } cluster)
        {
            cluster.AffectCluster(Transform);
            if (!_isInChainTriggered)
            {
                OnChainTriggerProvided?.Invoke(_damageCollider);
            }

            // Having broken something, this mine stops listening to its partners, so their far
            // chains no longer set it off.
            UnregisterChainElements();
        }
    }

    private async Flow PlayVFX()
    {
        if (_burstEffectContract is null)
        {
            return;
        }

        var effect = await _assetsManager.GetAsset(_burstEffectContract);
        _assetsManager.EnqueueContract(_burstEffectContract);
        if (_explosionEffectContainer is not null)
        {
            effect?.InitEffect(_explosionEffectContainer.Position);
        }
    }
}
