/*
 * Boxes are values given by their lowest and highest corner, and growing one returns a new box.
 * Nothing here orders the two corners: the methods rely on Min not exceeding Max on each axis.
 */
namespace Redoubt.Engine.Maths;

/// <summary>A box whose edges follow the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - (size / 2), center + (size / 2));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The eight corners, each once: what a turned or projected box must take along.</summary>
    public IEnumerable<Vector3> Corners()
    {
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks one axis's edge: corner 5, binary 101, is (Max.X,
            // Min.Y, Max.Z).
            yield return new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X,
                (corner & 2) == 0 ? Min.Y : Max.Y,
                (corner & 4) == 0 ? Min.Z : Max.Z);
        }
    }

    /// <summary>Whether the half line from a point along a direction meets the box.</summary>
    public bool IsCrossedBy(Vector3 origin, Vector3 direction)
    {
        // The stretch of the half line that is inside all axes so far, in multiples of the
        // direction, which thus needs no unit length. Starting at 0 rules out boxes behind the
        // origin.
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (origin[axis], direction[axis]);
            // Along an axis it hardly moves on, dividing would blow up; the start must already lie
            // between the edges.
            if (MathF.Abs(step) < 1e-12f)
            {
                if (start < Min[axis] || start > Max[axis])
                {
                    return false;
                }

                continue;
            }

            // A negative step swaps the two, hence the Min and Max below. From 0 with step 2,
            // edges 1 and 3 give 0.5 and 1.5.
            var (enter, leave) = ((Min[axis] - start) / step, (Max[axis] - start) / step);
            (near, far) = (MathF.Max(near, MathF.Min(enter, leave)), MathF.Min(far, MathF.Max(enter, leave)));
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }
}
