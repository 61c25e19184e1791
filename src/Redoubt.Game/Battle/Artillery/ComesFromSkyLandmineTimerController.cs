/*
 * Each start lights the fuse and runs a routine that lowers the shell's view from _startYOffset
 * above the spot to the spot itself, rests it there for a moment and hides it. A start during a
 * fall stops that fall and begins a new one from the top, so one view serves repeated waves.
 */
using Redoubt.Engine.Physics;
using Redoubt.Game.Battle.Landmines;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>A fuse that drops a shell on its spot each time that it is started.</summary>
public sealed class ComesFromSkyLandmineTimerController : LandmineTimerController
{
    private const float RingGrowSpeed = 10;
    private const float FallSeconds = 1;
    private const float RestSeconds = 0.1f;

    /// <summary>How far the shell falls.</summary>
    [Authored] private float _startYOffset;

    [Authored] private SceneObject _view = null!;

    private Routine? _fall;

    public override void HandleTimerStart(Collider? collider)
    {
        Light(FuseSeconds, RingGrowSpeed).Forget();
        _fall?.Stop();
        _fall = StartRoutine(ApproachProjectile());
    }

    protected override void HandleEnabled() => _view.SetActive(false);

    private IEnumerator<Wait> ApproachProjectile()
    {
        var target = Transform.Position;
        var start = target + (Vectors.Up * _startYOffset);
        // A restarted fall can find the view still showing, so it stays hidden while it is moved
        // back up.
        _view.SetActive(false);
        _view.Transform.Position = start;
        _view.SetActive(true);
        for (var fallen = 0f; fallen < 1;)
        {
            fallen += Clock.DeltaTime / FallSeconds;
            _view.Transform.Position = Vectors.Lerp(start, target, fallen);
            yield return Wait.NextFrame();
        }

        yield return Wait.Seconds(RestSeconds);
        _view.SetActive(false);
    }
}
