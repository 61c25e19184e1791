/*
 * Readies the battle's objective on enabling: it records its combat target as attacker, sets the
 * restricted radius, sizes the ring decal to match and raises health with the player's progress.
 * The ring methods work on the decal that enabling finds, so they need a target that has been
 * enabled. A blink pairs a routine, which times it, with an endless tween, which fades the decal,
 * and a new blink replaces both.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle;

/// <summary>The level's objective: the battle is won when it dies, and no card may be played in the ring around it.</summary>
public sealed class MainTarget : Unit
{
    /// <summary>The id under which a level's scene publishes its main target.</summary>
    public const string DataId = "Level Main Target";

    private const int MostHealth = 750;
    private const float ZoneDepth = 0.2f;

    [Authored] private Transform _transform = null!;
    [Authored] private Transform _killArrow = null!;
    [Authored] private float _restrictSpawnRadius;
    [Authored] private ICombatTarget _mainTarget = null!;
    [Authored] private Material _whiteZoneMaterial = null!;
    [Authored] private Material _redZoneMaterial = null!;

    /// <summary>Scaled seconds that the ring blinks after a refused placement.</summary>
    [Authored] private float _effectDuration = 1;

    /// <summary>Scaled seconds of one fade of the blink.</summary>
    [Authored] private float _blinksInterval = 0.15f;

    private LevelsManager _levelsManager = null!;
    private RestrictSpawnRadiusAttribute? _restrictSpawnRadiusAttribute;
    private ProjectedDecal _zone = null!;
    private Tween? _blinkTween;
    private Routine? _blink;

    public bool IsInitialized { get; private set; }

    public Transform CenterOfBase => _transform;

    public Transform KillArrow => _killArrow;

    public ICombatTarget MainTargetCombat => _mainTarget;

    /// <summary>The radius of the ring, or 0 before the target is first enabled.</summary>
    public float RestrictSpawnRadiusAttribute => _restrictSpawnRadiusAttribute?.Value ?? 0;

    [Inject]
    public void Construct(LevelsManager levelsManager) => _levelsManager = levelsManager;

    public void SetProhibitedZoneRed() => _zone.Material = _redZoneMaterial;

    public void SetProhibitedZoneWhite() => _zone.Material = _whiteZoneMaterial;

    public void ResetBlinkEffect()
    {
        // Killed first, because a tween still running would overwrite the full fade factor set
        // next.
        _blinkTween?.Kill();
        _zone.FadeFactor = 1;
        SetProhibitedZoneWhite();
    }

    public void PlayProhibitedZoneBlinkEffect()
    {
        // Left running, the old routine would reach its reset in the middle of the new blink and
        // end it early.
        _blink?.Stop();
        _blinkTween?.Kill();
        _blink = StartRoutine(BlinkProhibitedZone());
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.EnsureAttribute<VariablesTag, AttackerAttribute>().SetValue(_mainTarget);
        _restrictSpawnRadiusAttribute = this.EnsureAttribute<RadiusTag, RestrictSpawnRadiusAttribute>();
        _restrictSpawnRadiusAttribute.Fill(_restrictSpawnRadius);
        IsInitialized = true;

        _zone = _transform.SceneObject.GetComponentInChildren<ProjectedDecal>()
            ?? throw new InvalidOperationException($"{this} has no decal for its restricted ring.");
        // The decal spans the diameter: a radius of 3 gives 6 by 6, matching the radius that
        // placement is checked against.
        _zone.Size = new Vector3(2 * _restrictSpawnRadius, 2 * _restrictSpawnRadius, ZoneDepth);
        SetProhibitedZoneWhite();

        var health = this.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        var perLevel = this.RequireAttribute<CharacteristicsTag, MultiplierAttribute>().Value;
        // The plus one counts the level being played: 100 health, 20 per level and 3 levels passed
        // give 100 + 20 * 4 = 180. The cap is applied before the cast, so a large sum still fits
        // an int.
        health.Fill((int)Math.Min(health.Value + (perLevel * (_levelsManager.PassedLevels + 1L)), MostHealth));
    }

    private IEnumerator<Wait> BlinkProhibitedZone()
    {
        SetProhibitedZoneRed();
        // Repeats until the reset after the wait kills it. With the defaults, 1 / 0.15 is about
        // 6.7 fades, so the last is cut short and the reset restores full strength.
        _blinkTween = World.Tweens.Value(this, 1, 0, _blinksInterval, fade => _zone.FadeFactor = fade)
            .Repeated(Tween.Forever, backAndForth: true);
        yield return Wait.Seconds(_effectDuration);
        ResetBlinkEffect();
    }
}
