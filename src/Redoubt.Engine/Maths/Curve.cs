namespace Redoubt.Engine.Maths;

/// <summary>
/// A value over time, through keys written as <c>[[time, value], ...]</c>. It holds its end values outside its keys.
/// A smooth curve rounds its corners without ever overshooting a key.
/// </summary>
public sealed class Curve : IValidated
{
    [Authored(Shorthand = true)] private Vector2[] _keys = null!;

    public Curve(params Vector2[] keys) => _keys = keys;

    private Curve()
    {
    }

    [Authored]
    public bool Smooth { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].X;

    public static Curve Constant(float value) => new(new Vector2(0, value));

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Line(float from, float to) => new(new Vector2(0, from), new Vector2(1, to));

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].X <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Y;
        }

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.X - a.X;
        var t = (time - a.X) / span;
        var bend = Smooth ? span * t * (1 - t) * (((1 - t) * Slope(next - 1)) - (t * Slope(next))) : 0;
        return Scalars.Lerp(a.Y, b.Y, Smooth ? Scalars.SmoothStep(t) : t) + bend;
    }

    public string? FindProblem() =>
        _keys.Length > 0 && _keys.Zip(_keys.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? null
            : "a curve needs at least one key, and its times must rise";

    private float Slope(int key)
    {
        if (key == 0 || key == _keys.Length - 1)
        {
            return 0;
        }

        // The harmonic mean of the two sides, flat at a peak, is what keeps the curve from overshooting.
        var (left, right) = (_keys[key] - _keys[key - 1], _keys[key + 1] - _keys[key]);
        var (before, after) = (left.Y / left.X, right.Y / right.X);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}
