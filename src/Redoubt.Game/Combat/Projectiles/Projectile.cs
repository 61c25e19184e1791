using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>A pooled bullet, shell or grenade. Once initialized it moves by itself, through its handlers.</summary>
public sealed class Projectile : AttributableSceneObjectInstance
{
    [Authored] private bool _autoRelease;

    /// <summary>Seconds of game time after which a projectile that has hit nothing goes back to its pool.</summary>
    [Authored] private float _releaseTime;
    [Authored] private TrailDisabler? _trailDisabler;

    public void Initialize(OwnerAttribute owner)
    {
        this.AddEffect<InitializedEffectAttribute>();
        if (_autoRelease)
        {
            // A routine, so that it ends with this flight and cannot cut the next one short.
            StartRoutine(ReleaseDelayed());
        }

        this.EnsureAttribute<VariablesTag, OwnerAttribute>().SetValue(owner.Value);
    }

    public override void Release()
    {
        base.Release();
        this.RemoveEffect<InitializedEffectAttribute>();
        this.RemoveEffect<DeathAttribute>();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        _trailDisabler?.DisableTrail();
        _trailDisabler?.EnableTrail();
    }

    protected override void HandleDisabled() => _trailDisabler?.DisableTrail();

    private IEnumerator<Wait> ReleaseDelayed()
    {
        yield return Wait.Seconds(_releaseTime);
        Release();
    }
}
