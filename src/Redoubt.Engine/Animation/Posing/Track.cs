namespace Redoubt.Engine.Animation.Posing;

/// <summary>One keyed property, worked out at even times beforehand so that playing it is a look-up.</summary>
internal sealed class Track
{
    /// <summary>
    /// The one property whose values are quaternions. Its keys are Euler angles, so a turn may pass 180 degrees.
    /// </summary>
    public const string Rotation = "rotation";

    private const float SamplesPerSecond = 100;

    private readonly Vector4[] _samples;
    private readonly float _rate;

    public Track(string part, string property, Dictionary<float, KeyValue> keys, Clip clip, bool smooth)
    {
        (Part, Property) = (part, property);
        var intervals = Math.Max((int)MathF.Round(clip.Length * SamplesPerSecond), 1);
        _rate = intervals / clip.Length;

        // The spare sample lets the very end be read like any other time.
        _samples = new Vector4[intervals + 2];
        var valueAt = Interpolation(InOrder(keys, clip), smooth);
        for (var i = 0; i < _samples.Length; i++)
        {
            var value = valueAt(i >= intervals ? clip.Length : i / _rate);
            _samples[i] = property == Rotation ? Rotations.Euler(value.AsVector3()).AsVector4() : value;
        }
    }

    public string Part { get; }

    public string Property { get; }

    public Vector4 Sample(float time)
    {
        var position = time * _rate;
        var index = (int)position;
        return _samples[index] + ((_samples[index + 1] - _samples[index]) * (position - index));
    }

    // A loop that has no key at its end comes round to its first key.
    private static List<(float Time, KeyValue Value)> InOrder(Dictionary<float, KeyValue> keys, Clip clip)
    {
        float[] shifts = clip.Loop && !keys.ContainsKey(clip.Length) ? [-clip.Length, 0, clip.Length] : [0];
        return [.. shifts.SelectMany(shift => keys.OrderBy(key => key.Key).Select(key => (key.Key + shift, key.Value)))];
    }

    private static Func<float, Vector4> Interpolation(List<(float Time, KeyValue Value)> keys, bool smooth)
    {
        if (keys[0].Value.IsFlag)
        {
            return time => new Vector4(keys[Math.Max(keys.FindLastIndex(key => key.Time <= time), 0)].Value[0]);
        }

        var axes = Enumerable.Range(0, 4)
            .Select(axis => new Curve([.. keys.Select(key => new Vector2(key.Time, key.Value[axis]))]) { Smooth = smooth })
            .ToArray();
        return time => new(axes[0].Evaluate(time), axes[1].Evaluate(time), axes[2].Evaluate(time), axes[3].Evaluate(time));
    }
}
