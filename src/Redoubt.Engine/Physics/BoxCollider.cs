/*
 * Places an authored box in world space when the base class asks for its shape.
 */
using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics;

/// <summary>A box along the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Center { get; init; }

    [Authored(Shorthand = true)] public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>
    /// The shape takes half sizes: size 2 at scale 3 gives 3.
    /// </summary>
    private protected override ConvexShape Place(Transform transform) =>
        new(transform.ToWorldPoint(Center), transform.Rotation, Vector3.Abs(Size) * transform.Scale / 2);
}
