namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// A hash of exact figures, taken in a fixed order, so that two runs that differ in a single bit of them give two digests.
/// </summary>
internal struct StateDigest()
{
    private const ulong Prime = 1099511628211;

    private ulong _hash = 14695981039346656037;

    public void Add(int value)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            _hash = (_hash ^ (byte)(value >> shift)) * Prime;
        }
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public override readonly string ToString() => $"{_hash:x16}";
}
