using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>Half the size of the box with which a unit looks for a clear line of fire.</summary>
public sealed class CastBoxHalfExtendsAttribute : AttributeBase
{
    /// <summary>A transform whose local scale is the size of the box.</summary>
    [Authored(Shorthand = true)] public Transform? BoxTransform { get; init; }

    public Vector3 Value => BoxTransform is null ? Vector3.Zero : BoxTransform.LocalScale / 2;
}
