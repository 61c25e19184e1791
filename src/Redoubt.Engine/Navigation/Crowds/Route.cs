/*
 * Keeps a copy of the planned waypoints and an index that moves along them, so passing one removes
 * nothing, and following a new path starts again at its first.
 */
using System.Runtime.InteropServices;

namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>The waypoints that a walker still has to pass.</summary>
internal sealed class Route
{
    private readonly List<Vector2> _waypoints = new(16);
    private int _next;

    public bool IsEmpty => _waypoints.Count == 0;

    public RouteKind Kind { get; private set; }

    public bool IsDetour => Kind == RouteKind.Detour;

    /// <summary>
    /// False for an empty route, as 0 is not -1; with three waypoints it turns true at index 2.
    /// </summary>
    public bool IsOnLastLeg => _next == _waypoints.Count - 1;

    public ReadOnlySpan<Vector2> Remaining => CollectionsMarshal.AsSpan(_waypoints)[_next..];

    public Vector2 Next => _waypoints[_next];

    /// <summary>
    /// Throws on the last leg, so callers check IsOnLastLeg first.
    /// </summary>
    public Vector2 AfterNext => _waypoints[_next + 1];

    public Vector2 End
    {
        get => _waypoints[^1];
        set => _waypoints[^1] = value;
    }

    public void Follow(List<Vector2> waypoints, RouteKind kind)
    {
        Clear();
        // Copied, because the planner reuses its path list for the next walker.
        _waypoints.AddRange(waypoints);
        Kind = kind;
    }

    public void PassWaypoint() => _next++;

    public void Clear()
    {
        _waypoints.Clear();
        _next = 0;
        Kind = RouteKind.Direct;
    }
}
