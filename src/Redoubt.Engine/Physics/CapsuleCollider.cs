/*
 * Places a capsule as an upright line grown by a radius.
 */
using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics;

/// <summary>A cylinder with round ends along the object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] public Vector3 Center { get; init; }

    [Authored] public float Radius { get; init; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored] public float Height { get; init; } = 2;

    private protected override ConvexShape Place(Transform transform)
    {
        var scale = transform.Scale;
        // A capsule cannot be oval, so the wider horizontal scale counts.
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // Height 2 and radius 0.5 leave 0.5; a height under two radii leaves 0, a sphere.
        var halfLine = MathF.Max((Height * scale.Y / 2) - radius, 0);
        return new ConvexShape(transform.ToWorldPoint(Center), transform.Rotation, Vectors.Up * halfLine, radius);
    }
}
