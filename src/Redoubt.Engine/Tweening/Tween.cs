namespace Redoubt.Engine.Tweening;

/// <summary>
/// One change over time. It starts as it is made, eases out in scaled time unless told otherwise, and dies with its target.
/// </summary>
public sealed class Tween
{
    /// <summary>The count of passes that never runs out.</summary>
    public const int Forever = int.MaxValue;

    private readonly float _seconds;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private bool _isInRealTime;
    private int _passes = 1;
    private bool _isBackAndForth;
    private Action? _onCompleted;
    private double _elapsed;

    internal Tween(object? target, float seconds, Action<float> apply)
    {
        Target = target;
        _seconds = seconds;
        _apply = apply;
    }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsRunning { get; private set; } = true;

    internal object? Target { get; }

    public Tween Eased(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    /// <summary>Follows a curve that gives the share of the change over the times 0 to 1.</summary>
    public Tween Eased(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween InRealTime()
    {
        _isInRealTime = true;
        return this;
    }

    /// <summary>Leaves the value alone for that long before the first pass.</summary>
    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Plays that many passes; going back and forth, every second pass runs backwards.</summary>
    public Tween Repeated(int passes, bool backAndForth = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(passes);
        (_passes, _isBackAndForth) = (passes, backAndForth);
        return this;
    }

    /// <summary>Adds a call for when the last pass has ended. A killed tween calls nothing.</summary>
    public Tween Then(Action onCompleted)
    {
        _onCompleted += onCompleted;
        return this;
    }

    /// <summary>Ends it, and leaves the value where it is.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Puts the value where the last pass ends, at once, and makes the calls that were to follow.</summary>
    public void Complete()
    {
        if (!IsRunning || Target is IDestroyable { IsDestroyed: true })
        {
            Kill();
            return;
        }

        _elapsed = (double)_seconds * _passes;
        Show();
    }

    /// <summary>Waits until it has completed or was killed.</summary>
    public Wait GetAwaiter() => Wait.While(() => IsRunning);

    internal void Advance(Clock clock)
    {
        if (Target is IDestroyable { IsDestroyed: true })
        {
            Kill();
            return;
        }

        _elapsed += _isInRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        if (_elapsed >= 0)
        {
            Show();
        }
    }

    private void Show()
    {
        var isOver = _elapsed + Clock.Tolerance >= (double)_seconds * _passes;
        var pass = isOver ? _passes - 1 : (int)(_elapsed / _seconds);
        var time = isOver ? 1 : (float)((_elapsed / _seconds) - pass);
        time = _isBackAndForth && pass % 2 == 1 ? 1 - time : time;
        _apply(_curve?.Evaluate(time) ?? _ease.Evaluate(time));

        if (isOver && IsRunning)
        {
            IsRunning = false;
            _onCompleted?.Invoke();
        }
    }
}
