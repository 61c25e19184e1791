namespace Redoubt.Game.Units.Splines;

/// <summary>A chain of cubic curves in its object's space. Each has an equal share of the parameter, 0 to 1.</summary>
public abstract class BezierPath : Component, IValidated
{
    /// <summary>Three for each curve and one more: a curve begins on the last point of the one before.</summary>
    [Authored] private Vector3[] _points = null!;

    public int ControlPointCount => _points.Length;

    public int CurveCount => (_points.Length - 1) / 3;

    /// <summary>Whether it ends where it begins.</summary>
    public virtual bool Loop => false;

    public Vector3 GetPoint(float t)
    {
        var p = CurveAt(ref t);
        var u = 1 - t;
        return Transform.ToWorldPoint((u * u * u * p[0]) + (3 * u * u * t * p[1]) + (3 * u * t * t * p[2]) + (t * t * t * p[3]));
    }

    /// <summary>The derivative in world space, by the parameter of the one curve that holds the point.</summary>
    public Vector3 GetVelocity(float t)
    {
        var p = CurveAt(ref t);
        var u = 1 - t;
        var local = (3 * u * u * (p[1] - p[0])) + (6 * u * t * (p[2] - p[1])) + (3 * t * t * (p[3] - p[2]));
        return Vector3.TransformNormal(local, Transform.Matrix);
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized();

    public virtual string? FindProblem() =>
        CurveCount > 0 && ControlPointCount % 3 == 1 ? null : "a path has three points for each curve, and one more";

    /// <summary>The four points of the curve that holds a parameter, which becomes that curve's own.</summary>
    private ReadOnlySpan<Vector3> CurveAt(ref float t)
    {
        var along = Scalars.Clamp01(t) * CurveCount;
        var curve = Math.Min((int)along, CurveCount - 1);
        t = along - curve;
        return _points.AsSpan(3 * curve, 4);
    }
}
