namespace Redoubt.Game.Core.Attributes;

/// <summary>A colour. A difference too small to see is no change.</summary>
public class ColorAttribute : ValueAttribute<Color>
{
    protected override bool IsUnchanged(Color value) => Vector4.DistanceSquared(Value.ToVector(), value.ToVector()) < 1e-10f;
}
