namespace Redoubt.Engine.Maths;

/// <summary>A seeded stream of random numbers (SplitMix64) that is the same on every machine and runtime.</summary>
public sealed class RandomSource(long seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1 << 24);

    /// <summary>An integer from the minimum up to, but not including, the maximum; the minimum when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    public Vector2 InsideUnitCircle()
    {
        var (sine, cosine) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cosine, sine) * MathF.Sqrt(NextFloat());
    }

    public Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        var (sine, cosine) = MathF.SinCos(Range(0, MathF.Tau));
        return (new Vector2(cosine, sine) * MathF.Sqrt(1 - (height * height))).FromPlan(height);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, NextBits());
        BitConverter.TryWriteBytes(bytes[8..], NextBits());
        return new Guid(bytes);
    }

    /// <summary>A stream of its own, so that what draws from it leaves this one's sequence alone.</summary>
    public RandomSource Fork() => new((long)NextBits());

    private ulong NextBits()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
