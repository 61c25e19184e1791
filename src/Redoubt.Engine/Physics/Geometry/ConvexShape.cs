using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redoubt.Engine.Physics.Geometry;

/// <summary>
/// A placed convex volume: a box, a hull of points, or an upright line grown all round by a radius, which is a capsule
/// or, with no length, a sphere. One type serves every collider and query.
/// </summary>
internal readonly record struct ConvexShape(
    Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius = 0, Vector3[]? Hull = null) : ISupportMappable
{
    public static ConvexShape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>Half the size of the box that holds the shape, along the shape's own axes.</summary>
    public Vector3 OwnExtents => HalfSize + new Vector3(Radius);

    /// <summary>Half the size of the box that holds the shape, along the axes of the space that it is placed in.</summary>
    public Vector3 Extents
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            var turned = (Vector4.Abs(axes.X) * HalfSize.X) + (Vector4.Abs(axes.Y) * HalfSize.Y)
                + (Vector4.Abs(axes.Z) * HalfSize.Z);
            return turned.AsVector3() + new Vector3(Radius);
        }
    }

    private bool IsSphere => HalfSize == Vector3.Zero;

    /// <summary>The same volume as seen from a frame placed at <paramref name="origin"/>.</summary>
    public ConvexShape SeenFrom(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Center = Vector3.Transform(Center - origin, inverse), Rotation = inverse * Rotation };
    }

    /// <summary>The gap between the surface and a point; zero for a point inside.</summary>
    public float DistanceTo(Vector3 point)
    {
        if (Hull is not null)
        {
            NarrowPhase.Distance(
                this, SupportPrimitives.CreatePoint(), JQuaternion.Identity, point, out _, out _, out _, out var gap);
            return gap;
        }

        var outside = Vector3.Max(Vector3.Abs(ToOwnAxes(point - Center)) - HalfSize, Vector3.Zero);
        return MathF.Max(outside.Length() - Radius, 0);
    }

    public bool Overlaps(in ConvexShape other)
    {
        if (IsSphere)
        {
            return other.DistanceTo(Center) <= Radius;
        }

        return other.IsSphere
            ? DistanceTo(other.Center) <= other.Radius
            : NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>Whether the shape met <paramref name="other"/> on its way here, and at which fraction of the way.</summary>
    public bool MetOnTheWay(in ConvexShape other, Vector3 way, out float fraction) =>
        NarrowPhase.Sweep(other, this, JQuaternion.Identity, -way, way, out _, out _, out _, out fraction) && fraction <= 1;

    /// <summary>Whether a ray from outside meets the shape, and how far along.</summary>
    public bool StopsRay(Vector3 origin, Vector3 direction, out JVector normal, out float distance)
    {
        normal = default;
        var (from, along) = (ToOwnAxes(origin - Center), ToOwnAxes(direction));
        if (!Crossings.WithBox(from, along, OwnExtents, out distance, out var face))
        {
            return false;
        }

        if (Hull is not null)
        {
            return NarrowPhase.RayCast(this, origin, direction, out distance, out normal) && distance > 0;
        }

        var isMet = Radius == 0 ? distance > 0 : Crossings.WithCapsule(from, along, HalfSize.Y, Radius, out distance, out face);
        normal = Vector3.Transform(face, Rotation);
        return isMet;
    }

    /// <summary>A quick test: false only for a moving shape, of so much reach, that passes clear or starts inside.</summary>
    public bool MayStop(Vector3 origin, Vector3 direction, Vector3 reach) =>
        Crossings.WithBox(origin - Center, direction, Extents + reach, out _, out _) && DistanceTo(origin) > 0;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 outward = direction;
        var own = ToOwnAxes(outward);
        var point = Center + Vector3.Transform(Hull is null ? Vector3.CopySign(HalfSize, own) : Farthest(Hull, own), Rotation);
        if (Radius > 0 && outward.Length() is > 0 and var length)
        {
            point += outward * (Radius / length);
        }

        result = point;
    }

    public void GetCenter(out JVector point) => point = Hull is null ? Center : Center + Vector3.Transform(Mean(Hull), Rotation);

    private Vector3 ToOwnAxes(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));

    private static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        var farthest = points[0];
        foreach (var point in points)
        {
            if (Vector3.Dot(point - farthest, direction) > 0)
            {
                farthest = point;
            }
        }

        return farthest;
    }

    private static Vector3 Mean(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
        {
            sum += point;
        }

        return sum / points.Length;
    }
}
