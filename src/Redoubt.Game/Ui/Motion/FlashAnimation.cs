/*
 * Runs a single routine that waits out the start delay, then keeps placing the shine at its start
 * x, tweening it to its end x and pausing. Play starts that routine and Stop ends it along with
 * the tween in flight; enabling and disabling the component call them.
 */
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Motion;

/// <summary>A shine that sweeps from one x to another, again and again. Its times are scaled seconds.</summary>
public sealed class FlashAnimation : Component
{
    [Authored] private UiRect _flash = null!;
    [Authored] private float _startX;
    [Authored] private float _endX;
    [Authored] private float _startDelay;
    [Authored] private float _duration;
    [Authored] private float _loopDelay;
    [Authored] private bool _isAutoPlay = true;

    private Routine? _sweeps;
    private Tween? _tween;

    public bool IsPlaying => _sweeps is { IsRunning: true };

    public void Play()
    {
        // A call during a running sweep changes nothing, so two routines never move the same rect.
        if (!IsPlaying)
        {
            _sweeps = StartRoutine(Sweep());
        }
    }

    public void Stop()
    {
        // Routine and tween are ended separately. The rewind comes last, or the shine would stay
        // wherever the tween had brought it.
        _sweeps?.Stop();
        _tween?.Kill();
        Rewind();
    }

    protected override void HandleEnabled()
    {
        if (_isAutoPlay)
        {
            Play();
        }
    }

    protected override void HandleDisabled() => Stop();

    private void Rewind() => _flash.AnchoredPosition = _flash.AnchoredPosition with { X = _startX };

    private IEnumerator<Wait> Sweep()
    {
        yield return Wait.Seconds(_startDelay);
        while (IsActiveAndEnabled)
        {
            Rewind();
            _tween = _flash.TweenAnchoredPositionX(_endX, _duration).Eased(Ease.Linear);
            yield return _tween.GetAwaiter();
            yield return Wait.Seconds(_loopDelay);
        }
    }
}
