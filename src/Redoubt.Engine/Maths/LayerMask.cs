namespace Redoubt.Engine.Maths;

/// <summary>A set of the 32 object layers. Content writes it as a list of layer names, or as "Everything".</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;
}
