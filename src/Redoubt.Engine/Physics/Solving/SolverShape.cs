/*
 * Answers the solver's geometric queries from a convex shape held in the body's frame, and keeps
 * the collider at hand for the collision filter.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>A solid collider as the solver sees it: placed in the frame of its solver body.</summary>
internal sealed class SolverShape(Collider collider, ConvexShape shape) : RigidBodyShape
{
    public Collider Collider { get; set; } = collider;

    public ConvexShape Shape { get; set; } = shape;

    public override void SupportMap(in JVector direction, out JVector result) => Shape.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Shape.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        // The center is an offset in the body's frame, so it turns before it moves: (1, 0, 0) on a
        // body at (5, 0, 0), turned 90 degrees about Z, lands at (5, 1, 0).
        var center = (Vector3)position + Vector3.Transform(Shape.Center, orientation);
        // The shape's own rotation applies first, then the body's. The turned copy leaves Shape
        // itself in the body's frame.
        var extents = (Shape with { Rotation = (Quaternion)orientation * Shape.Rotation }).Extents;
        box = new JBoundingBox(center - extents, center + extents);
    }
}
