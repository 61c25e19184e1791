using Redoubt.Engine.Injection;
using Redoubt.Engine.Physics;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>A mine's fuse: it marks the blast's reach on the ground, burns down in scaled time, and says when it has.</summary>
public class LandmineTimerController : Component
{
    private const float DecalDepth = 3;
    private const float DecalLingerSeconds = 0.1f;

    [Authored] private CatalogInstantiateContract<DecalVisualEffect> _decalEffectContract = null!;

    private readonly List<DecalVisualEffect> _shownDecals = [];
    private AssetsManager _assetsManager = null!;

    public event Action? OnTimeUp;

    [Authored] protected IAttributable Attributable { get; init; } = null!;

    protected float FuseSeconds => Attributable.RequireAttribute<StaticsTag, TimerAttribute>().Value;

    [Inject]
    public void Construct(AssetsManager assetsManager) => _assetsManager = assetsManager;

    /// <summary>Starts the fuse, perhaps because of a collider.</summary>
    public virtual void HandleTimerStart(Collider? collider)
    {
    }

    /// <summary>Lights the fuse. The ring grows to its full size at so many times a second, or not at all for 0.</summary>
    protected async Flow Light(float seconds, float growSpeed)
    {
        var decal = await InitDecal();
        var growth = decal is not null && growSpeed > 0
            ? StartRoutine(PlayVisualEffect(decal.Decal, growSpeed))
            : null;
        StartRoutine(WaitToTriggerExplosion(seconds, decal, growth));
    }

    // A mine that is switched off in mid-fuse would leave its ring on the ground for good.
    protected override void HandleDisabled()
    {
        StopAllRoutines();
        while (_shownDecals.Count > 0)
        {
            Hide(_shownDecals[^1]);
        }
    }

    private async Flow<DecalVisualEffect?> InitDecal()
    {
        var decal = await _assetsManager.GetAsset(_decalEffectContract);
        _assetsManager.EnqueueContract(_decalEffectContract);
        if (decal is not null)
        {
            _shownDecals.Add(decal);
            decal.SceneObject.SetActive(true);
            decal.InitEffect(Transform.Position);
        }

        return decal;
    }

    private IEnumerator<Wait> PlayVisualEffect(ProjectedDecal decal, float growSpeed)
    {
        var diameter = 2 * Attributable.RequireAttribute<StaticsTag, ExplosionRadiusAttribute>().Value;
        var grown = 0f;
        while (true)
        {
            grown = Scalars.Clamp01(grown + (Clock.DeltaTime * growSpeed));
            decal.Size = new Vector3(diameter * grown, diameter * grown, DecalDepth);
            yield return Wait.NextFrame();
        }
    }

    private IEnumerator<Wait> WaitToTriggerExplosion(float delay, DecalVisualEffect? decal, Routine? growth)
    {
        yield return Wait.Seconds(delay);
        growth?.Stop();
        OnTimeUp?.Invoke();
        yield return Wait.Seconds(DecalLingerSeconds);
        Hide(decal);
    }

    private void Hide(DecalVisualEffect? decal)
    {
        if (decal is not null && _shownDecals.Remove(decal) && decal.Exists())
        {
            decal.Decal.Size = Vector3.Zero;
            decal.SceneObject.SetActive(false);
        }
    }
}
