namespace Redoubt.Game.Core.Attributes;

/// <summary>A colour. A difference too small to see is no change.</summary>
public class ColorAttribute : ValueAttribute<Color>
{
    // The float just below 1e-10: 1e-10f itself rounds up, and would let a difference of exactly this much pass unseen.
    private const float LeastSquaredChange = 9.99999944e-11f;

    protected override bool IsUnchanged(Color value) =>
        Vector4.DistanceSquared(Value.ToVector(), value.ToVector()) < LeastSquaredChange;
}
