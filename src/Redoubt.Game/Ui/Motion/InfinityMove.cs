using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Ui.Motion;

/// <summary>Moves an object in a figure of eight between two points, setting out from the middle to the right.</summary>
public sealed class InfinityMove : Component
{
    private const string CanvasId = "Canvas";
    private const string RoutineName = "Animate";

    [Authored] private Transform _object = null!;
    [Authored] private Transform _leftPoint = null!;
    [Authored] private Transform _rightPoint = null!;

    /// <summary>Scaled seconds from one point to the other.</summary>
    [Authored] private float _duration = 1;
    [Authored] private float _amplitude = 1;

    private DataManager _dataManager = null!;

    /// <summary>How far it strays from the line between the points, in screen units.</summary>
    public float Amplitude => _amplitude * (_dataManager.GetData<Canvas>(CanvasId).OrNone()?.ScaleFactor ?? 1);

    [Inject]
    public void Construct(DataManager dataManager) => _dataManager = dataManager;

    protected override void HandleEnabled() => StartRoutine(Animate(), RoutineName);

    protected override void HandleDisabled() => StopRoutine(RoutineName);

    private IEnumerator<Wait> Animate()
    {
        var (time, isForward) = (_duration / 2, true);
        while (true)
        {
            var t = Math.Clamp(isForward ? time / _duration : 1 - (time / _duration), 0, 1);
            var lift = float.SinPi(2 * t) * (isForward ? Amplitude : -Amplitude);
            var eased = t * t * (3 - (2 * t));
            _object.Position = Vector3.Lerp(_leftPoint.Position, _rightPoint.Position, eased) + (Vectors.Up * lift);
            time += Clock.DeltaTime;
            if (time >= _duration)
            {
                (time, isForward) = (0, !isForward);
            }

            yield return Wait.NextFrame();
        }
    }
}
