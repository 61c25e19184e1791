using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Units.Targeting;

/// <summary>
/// Keeps a unit supplied with a living target that it can see, and counts the opponents round it so that others leave a
/// crowded unit alone. It sits on the unit's root.
/// </summary>
public abstract class TargetController : Component
{
    private const float SightBoxHalfDepth = 0.1f;
    private const float EyeHeightInHalfBoxes = 3;

    private readonly StopWatch _scanSurroundedAmountWatch = new(0, isActive: true);
    private readonly List<ICombatTarget> _candidates = [];
    private readonly List<ICombatTarget> _foremost = [];
    private readonly Action<ITag, IAttribute> _deathWatch;

    [Authored] private float _detectionRadius;

    /// <summary>The layers of the opposing side.</summary>
    [Authored] private LayerMask _detectionMask;

    /// <summary>The layers that sight can hit: the opposing side, and whatever hides it.</summary>
    [Authored] private LayerMask _fireCastMasks;

    [Authored] private float _detectionSurroundedDamageProvidersRadius;

    /// <summary>Scaled seconds between two counts of the opponents round the unit.</summary>
    [Authored] private float _detectionSurroundedDamageProvidersRate;

    private CombatTargetAttribute _target = null!;
    private CastBoxHalfExtendsAttribute _sightBox = null!;
    private SurroundedDamageProvidesAmountAttribute? _surrounding;

    // The target that this controller chose. A hit or an alert may have put another in its place since.
    private ICombatTarget? _watched;

    protected TargetController() =>
        _deathWatch = AttributeSubscriptions.OnlyEffect<DeathAttribute>(HandleTargetAttributeAdding);

    [Authored] protected IAttributable Attributable { get; private set; } = null!;

    protected ICombatTarget? Target => _target.Value.OrNone();

    /// <summary>Whether a unit without a target looks for one in this frame.</summary>
    protected abstract bool TakeTurnToScan();

    /// <summary>Whether a candidate is worth comparing with the others.</summary>
    protected virtual bool Considers(ICombatTarget candidate) => true;

    /// <summary>Whether the best candidate is taken. If not, no other is.</summary>
    protected virtual bool Accepts(ICombatTarget best) => true;

    protected override void HandleEnabled()
    {
        _target = Attributable.RequireAttribute<VariablesTag, CombatTargetAttribute>();
        _sightBox = Attributable.RequireAttribute<CharacteristicsTag, CastBoxHalfExtendsAttribute>();
        _surrounding = Attributable.GetAttribute<VariablesTag, SurroundedDamageProvidesAmountAttribute>();
        Watch(Target);
    }

    protected override void HandleDisabled() => Watch(null);

    protected override void Step()
    {
        var isLost = Target is { } target && IsLost(target);
        if (isLost)
        {
            UpdateTarget();
        }

        // A turn that falls in the frame of a loss is spent on the scan that the loss made: it would find the same.
        if (Target is null && TakeTurnToScan() && !isLost)
        {
            UpdateTarget();
        }

        if (_scanSurroundedAmountWatch.Check(_detectionSurroundedDamageProvidersRate))
        {
            _scanSurroundedAmountWatch.Reset();
            CountSurrounding();
        }

        _scanSurroundedAmountWatch.Tick(Clock.DeltaTime);
    }

    protected void ResetTarget() => SetTarget(null);

    /// <summary>
    /// The watched target's death is heard as it happens, so only a target that another put in place, or one that was dead
    /// already when the watch began, is asked.
    /// </summary>
    private bool IsLost(ICombatTarget target) => target != _watched && target.Attributable.IsDead();

    private void SetTarget(ICombatTarget? target)
    {
        Watch(target);
        _target.SetValue(target);
    }

    private void UpdateTarget()
    {
        ResetTarget();
        if (FindBest() is { } best && Accepts(best))
        {
            SetTarget(best);
        }
    }

    /// <summary>Sight costs a cast, so candidates are tested from the best down and only until one is seen.</summary>
    private ICombatTarget? FindBest()
    {
        TargetsProvider.GetTargets(Transform, _detectionRadius, _detectionMask, _candidates);
        while (_candidates.Count > 0)
        {
            TargetsProvider.GetTargetsByPriority(_candidates, _foremost);
            var closest = TargetsProvider.GetClosestTarget(_foremost, Transform);

            // One that is seen but out of reach, high above or far below, still outranks all of a lower priority.
            var candidate = closest ?? _foremost[0];
            if (Considers(candidate) && Sees(candidate))
            {
                return closest;
            }

            _candidates.Remove(candidate);
        }

        return null;
    }

    /// <summary>Roots are compared by name: to see one soldier of a kind is to see the one behind him.</summary>
    private bool Sees(ICombatTarget candidate)
    {
        var (position, half) = (Transform.Position, _sightBox.Value with { Z = SightBoxHalfDepth });
        var eye = position + (Vectors.Up * (EyeHeightInHalfBoxes * half.Y));
        var ray = new Ray(eye, (candidate.Transform.Position - position).Normalized());
        return World.Physics.CastBox(ray, half, Quaternion.Identity, _detectionRadius, _fireCastMasks, out var hit)
            && hit.Collider.Transform.Root.SceneObject.Name == candidate.Transform.Root.SceneObject.Name;
    }

    private void CountSurrounding()
    {
        if (_surrounding is not null)
        {
            TargetsProvider.GetTargets(Transform, _detectionSurroundedDamageProvidersRadius, _detectionMask, _candidates);
            _surrounding.SetValue(_candidates.Count);
        }
    }

    private void Watch(ICombatTarget? target)
    {
        _watched?.Attributable.OnAttributeAdded -= _deathWatch;
        _watched = target?.Attributable.IsDead() == false ? target : null;
        _watched?.Attributable.OnAttributeAdded += _deathWatch;
    }

    /// <summary>The watched target has died.</summary>
    private void HandleTargetAttributeAdding()
    {
        if (_watched == Target)
        {
            UpdateTarget();
        }
        else
        {
            Watch(null);
        }
    }
}
