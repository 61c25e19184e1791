/*
 * Keeps one tree of enabled colliders per layer, made when a collider first needs it and kept from
 * then on. A new proxy is only queued by Add and enters its tree when a query next reads Current,
 * which first catches up on noted moves. FindNear compares boxes alone, so its callers must test
 * the shapes themselves, while Cast searches the wanted layers in turn for the nearest hit.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redoubt.Engine.Physics.Geometry;

/// <summary>Finds enabled colliders by place and layer.</summary>
internal sealed class ColliderIndex
{
    private readonly List<LayerTree> _layers = [];
    private long _enablings;

    public ColliderProxy Add(Collider collider)
    {
        var tree = TreeOf(collider.SceneObject.Layer);
        var proxy = new ColliderProxy(collider, tree, _enablings++);
        tree.Add(proxy);
        return proxy;
    }

    /// <summary>Replaces the list's content with the colliders that may reach into the box.</summary>
    public void FindNear(Bounds bounds, LayerMask mask, List<ColliderProxy> found)
    {
        found.Clear();
        var box = new JBoundingBox(bounds.Min, bounds.Max);
        var sink = new ProxySink(found);
        foreach (var layer in _layers)
        {
            if (IsWanted(layer, mask))
            {
                // The boxes in the tree carry slack, so colliders a little outside the box can
                // turn up too.
                layer.Current.Query(ref sink, box);
            }
        }
    }

    /// <summary>The first collider met by a ray or, given half extents, by a box whose centre follows the ray.</summary>
    public bool Cast(Ray ray, Vector3? halfExtents, Quaternion rotation, float length, LayerMask mask, out CastHit hit)
    {
        hit = default;
        // Without a direction the capsule test would divide by a zero length.
        if (ray.Direction == Vector3.Zero)
        {
            return false;
        }

        foreach (var layer in _layers)
        {
            if (IsWanted(layer, mask) && Cast(layer.Current, ray, halfExtents, rotation, length) is { } nearer)
            {
                hit = nearer;
                // Later layers are searched only up to the best hit so far: after a hit at 4 on a
                // cast of 10, the next tree gets 4.
                length = nearer.Distance;
            }
        }

        return hit.Collider is not null;
    }

    private static CastHit? Cast(DynamicTree tree, Ray ray, Vector3? halfExtents, Quaternion rotation, float length)
    {
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        if (halfExtents is not { } half)
        {
            return tree.RayCast(ray.Origin, ray.Direction, length, null, null, out proxy, out normal, out distance)
                ? new CastHit(((ColliderProxy)proxy!).Collider, ray.PointAt(distance), normal, distance)
                : null;
        }

        // Rotation and start are passed to the sweep separately, so the box itself stays unturned
        // at the origin.
        var box = new ConvexShape(Vector3.Zero, Quaternion.Identity, Vector3.Abs(half));
        return tree.SweepCast(
            box, rotation, ray.Origin, ray.Direction, length, pre: null, post: null,
            out proxy, out _, out var point, out normal, out distance)
            ? new CastHit(((ColliderProxy)proxy!).Collider, point, normal, distance)
            : null;
    }

    /// <summary>
    /// Checking the count here spares an empty layer the work of bringing its tree up to date.
    /// </summary>
    private static bool IsWanted(LayerTree layer, LayerMask mask) => mask.Has(layer.Layer) && layer.Count > 0;

    private LayerTree TreeOf(int layer)
    {
        foreach (var tree in _layers)
        {
            if (tree.Layer == layer)
            {
                return tree;
            }
        }

        _layers.Add(new LayerTree(layer));
        return _layers[^1];
    }

    private readonly struct ProxySink(List<ColliderProxy> found) : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add((ColliderProxy)item);
    }
}
