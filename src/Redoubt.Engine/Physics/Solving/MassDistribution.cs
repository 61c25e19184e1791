using Jitter2.LinearMath;
using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>Spreads a body's mass over its shapes. Each counts as the box that holds it, which no player can tell.</summary>
internal static class MassDistribution
{
    private const float LeastExtent = 0.05f;

    public static Vector3 CenterOf(List<ConvexShape> shapes)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var shape in shapes)
        {
            sum += shape.Center * Weight(shape);
            total += Weight(shape);
        }

        return total > 0 ? sum / total : Vector3.Zero;
    }

    /// <summary>The inertia about the origin of the frame that the shapes are placed in.</summary>
    public static JSymmetricMatrix InertiaOf(List<ConvexShape> shapes, float mass)
    {
        var sum = JSymmetricMatrix.Zero;
        var total = 0f;
        foreach (var shape in shapes)
        {
            var squared = Extents(shape) * Extents(shape) / 3;
            var own = JSymmetricMatrix.CreateScale(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y);
            var turned = JSymmetricMatrix.Transform(own, JMatrix.CreateFromQuaternion(shape.Rotation));
            var offset = (JSymmetricMatrix.Identity * shape.Center.LengthSquared()) - JSymmetricMatrix.Outer(shape.Center);
            sum += (turned + offset) * Weight(shape);
            total += Weight(shape);
        }

        return total > 0 ? sum * (mass / total) : JSymmetricMatrix.Identity * mass;
    }

    private static Vector3 Extents(in ConvexShape shape) => Vector3.Max(shape.OwnExtents, new Vector3(LeastExtent));

    private static float Weight(in ConvexShape shape)
    {
        var extents = Extents(shape);
        return extents.X * extents.Y * extents.Z;
    }
}
