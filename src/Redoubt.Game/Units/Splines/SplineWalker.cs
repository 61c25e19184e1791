using Redoubt.Engine.Physics;

namespace Redoubt.Game.Units.Splines;

/// <summary>What a walker does at the end of its path.</summary>
public enum SplineWalkerMode
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Drives a body along a path.</summary>
public sealed class SplineWalker : Component
{
    [Authored] private BezierPath? _spline;

    /// <summary>Scaled seconds for one pass, unless <see cref="ChangeDuration"/> has shortened it.</summary>
    [Authored] private float _defaultDuration = 1;

    private float? _currentDuration;
    private float _progress;
    private float _cachedProgress;
    private bool _goingForward = true;
    private float _lastPositionZ;

    [Authored] public RigidBody SelfBody { get; init; } = null!;

    /// <summary>The least duration that <see cref="ChangeDuration"/> may set.</summary>
    [Authored] public float MaxDuration { get; init; }

    [Authored] public bool LookForward { get; init; }

    [Authored] public SplineWalkerMode Mode { get; init; }

    [Authored] public bool IsRunning { get; private set; }

    public void Construct(BezierPath spline, float duration) =>
        (_spline, _defaultDuration, _currentDuration) = (spline, duration, duration);

    public void StartMovement() => IsRunning = true;

    public void StopMovement() => IsRunning = false;

    public void CacheCurrentProgress() => _cachedProgress = _progress;

    public void BackToCachedProgress() => _progress = _cachedProgress;

    /// <summary>Makes a pass so many seconds shorter than it was at first.</summary>
    public void ChangeDuration(float value)
    {
        if (_defaultDuration - value >= MaxDuration)
        {
            _currentDuration = _defaultDuration - value;
        }
    }

    /// <summary>Has the walker wait at this world z. A negative one is taken only while there is no limit.</summary>
    public void ChangeLastPositionZ(float value)
    {
        if (_lastPositionZ + value >= _lastPositionZ)
        {
            _lastPositionZ = value;
        }
    }

    public void MakeLastPointUnreachable() => _lastPositionZ = float.MaxValue;

    protected override void HandleStarted()
    {
        MakeLastPointUnreachable();
        CacheCurrentProgress();
    }

    protected override void Step()
    {
        if (!IsRunning || _spline is null || Transform.Position.Z >= _lastPositionZ)
        {
            return;
        }

        Advance(Clock.DeltaTime / (_currentDuration ?? _defaultDuration));
        var point = _spline.GetPoint(_progress);
        SelfBody.MoveTo(point);
        if (LookForward)
        {
            Transform.LookAt(point + _spline.GetDirection(_progress));
        }
    }

    private void Advance(float share)
    {
        _progress += _goingForward ? share : -share;
        (_progress, _goingForward) = (_progress, Mode) switch
        {
            ( < 0, _) => (-_progress, true),
            ( > 1, SplineWalkerMode.Once) => (1, true),
            ( > 1, SplineWalkerMode.Loop) => (_progress - 1, true),
            ( > 1, SplineWalkerMode.PingPong) => (2 - _progress, false),
            _ => (_progress, _goingForward),
        };
    }
}
