/*
 * Turns a local center and radius into a world-space ball, and calls HandleReshaped whenever the
 * Radius property is set.
 */
using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics;

/// <summary>A ball. It stays round, growing with the object's longest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored(Shorthand = true)] private float _radius = 0.5f;

    [Authored] public Vector3 Center { get; init; }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            HandleReshaped();
        }
    }

    private protected override ConvexShape Place(Transform transform)
    {
        var scale = transform.Scale;
        // The largest scale axis alone sizes the ball: radius 0.5 at scale (1, 3, 2) gives 1.5.
        return ConvexShape.Sphere(transform.ToWorldPoint(Center), _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
