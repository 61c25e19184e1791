using Redoubt.Engine.Physics.Geometry;

namespace Redoubt.Engine.Physics;

/// <summary>The smallest convex volume round a few points in the object's own space.</summary>
public sealed class ConvexCollider : Collider, IValidated
{
    private Vector3[]? _hull;
    private Vector3 _hullScale;
    private Bounds _bounds;

    [Authored(Shorthand = true)] public Vector3[] Points { get; init; } = [];

    public string? FindProblem() => Points.Length < 4 ? "a convex collider needs at least four points" : null;

    private protected override ConvexShape Place(Transform transform)
    {
        // A turning transform's scale wobbles in its last digits, which is no reason for a new hull.
        var scale = transform.Scale;
        if (_hull is null || !scale.IsNear(_hullScale))
        {
            BuildHull(scale);
        }

        return new ConvexShape(transform.ToWorldPoint(_bounds.Center), transform.Rotation, _bounds.Size * scale / 2, Hull: _hull);
    }

    private void BuildHull(Vector3 scale)
    {
        _bounds = new Bounds(Points.Aggregate(Vector3.Min), Points.Aggregate(Vector3.Max));
        _hull = Array.ConvertAll(Points, point => (point - _bounds.Center) * scale);
        _hullScale = scale;
    }
}
