namespace Redoubt.Engine.Tweening;

/// <summary>
/// A world's running tweens. They advance in the order in which they were made, so the newest has the last word.
/// </summary>
public sealed class TweenSet(Clock clock, Log log)
{
    private readonly List<Tween> _tweens = [];

    /// <summary>
    /// Hands the eased share of the change, 0 at the start and 1 at the end, to <paramref name="apply"/> every frame.
    /// </summary>
    /// <param name="target">What the tween dies with and can be killed by, if anything.</param>
    public Tween Start(object? target, float seconds, Action<float> apply)
    {
        var tween = new Tween(target, seconds, apply);
        _tweens.Add(tween);
        return tween;
    }

    public Tween Value(object? target, float from, float to, float seconds, Action<float> write) =>
        Start(target, seconds, share => write(Scalars.LerpUnclamped(from, to, share)));

    public Tween Value(object? target, Vector2 from, Vector2 to, float seconds, Action<Vector2> write) =>
        Start(target, seconds, share => write(share == 1 ? to : Vector2.Lerp(from, to, share)));

    public Tween Value(object? target, Vector3 from, Vector3 to, float seconds, Action<Vector3> write) =>
        Start(target, seconds, share => write(Vectors.LerpUnclamped(from, to, share)));

    /// <summary>Turns along the shortest arc.</summary>
    public Tween Value(object? target, Quaternion from, Quaternion to, float seconds, Action<Quaternion> write) =>
        Start(target, seconds, share => write(share == 1 ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, share))));

    public void Kill(object target)
    {
        foreach (var tween in _tweens)
        {
            if (ReferenceEquals(tween.Target, target))
            {
                tween.Kill();
            }
        }
    }

    public void KillAll() => _tweens.ForEach(static tween => tween.Kill());

    internal void Step()
    {
        // A tween made by another's callback waits for the next frame: this frame's time is already spent.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                if (_tweens[i].IsRunning)
                {
                    _tweens[i].Advance(clock);
                }
            }
            catch (Exception exception)
            {
                _tweens[i].Kill();
                log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
