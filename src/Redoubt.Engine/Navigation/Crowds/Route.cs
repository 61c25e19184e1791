namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>The waypoints that a walker still has to pass.</summary>
internal sealed class Route
{
    private readonly List<Vector2> _waypoints = new(16);
    private int _next;

    public bool IsEmpty => _waypoints.Count == 0;

    /// <summary>Whether it was planned round carving obstacles, and not on the mesh alone.</summary>
    public bool IsDetour { get; private set; }

    public bool IsOnLastLeg => _next == _waypoints.Count - 1;

    public Vector2 Next => _waypoints[_next];

    public Vector2 AfterNext => _waypoints[_next + 1];

    public Vector2 End
    {
        get => _waypoints[^1];
        set => _waypoints[^1] = value;
    }

    public void Follow(List<Vector2> waypoints, bool isDetour)
    {
        Clear();
        _waypoints.AddRange(waypoints);
        IsDetour = isDetour;
    }

    public void PassWaypoint() => _next++;

    public void Clear()
    {
        _waypoints.Clear();
        _next = 0;
        IsDetour = false;
    }
}
