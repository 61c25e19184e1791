namespace Redoubt.Engine.Visuals;

/// <summary>A ribbon through given points.</summary>
public sealed class LineRenderer : Ribbon
{
    [Authored] private List<Vector3> _points = [];

    /// <summary>Whether the points are in world space, rather than in the object's own.</summary>
    [Authored] public bool InWorldSpace { get; set; } = true;

    public IReadOnlyList<Vector3> Points => _points;

    public override int PointCount => _points.Count;

    public override Vector3 PointAt(int index) => InWorldSpace ? _points[index] : Transform.ToWorldPoint(_points[index]);

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }
}
