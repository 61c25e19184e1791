using System.Runtime.InteropServices;
using Redoubt.Engine.Navigation.Meshes;
using Redoubt.Engine.Navigation.Paths;

namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>Keeps every walker's route true to its destination and to what stands in its way, with few searches.</summary>
internal sealed class RoutePlanner
{
    private const float ReviewInterval = 0.25f;
    private const float DetourReviewInterval = 1;
    private const float LookAhead = 3;
    private const float WaypointRange = 1;

    // How far a destination may wander before it has really moved: a fixed part, and a share of the way that is left.
    private const float Drift = 0.3f;
    private const float DriftShare = 0.1f;

    // An order to go to where one all but stands means "stop". Followed to the letter a frame late, it would never settle.
    private const float StopRange = 0.002f;

    // Detours beyond this much searching wait for the next frame.
    private const int CellsPerFrame = 1000;

    private readonly NavigationMesh _mesh;
    private readonly PathFinder _paths;
    private readonly CarvedGround _ground;
    private readonly DetourFinder _detours;
    private readonly List<Stander> _standers = [];
    private readonly Queue<Walker> _awaitingDetour = new(64);
    private readonly List<Vector2> _path = new(64);

    public RoutePlanner(NavigationMesh mesh)
    {
        _mesh = mesh;
        _paths = new PathFinder(mesh);
        _ground = new CarvedGround(mesh);
        _detours = new DetourFinder(mesh, _ground);
    }

    public List<Stander> Standers => _standers;

    public void Add(Stander stander)
    {
        _standers.Add(stander);
        _ground.Carve(stander.Position, stander.Radius);
    }

    public void Remove(Stander stander)
    {
        if (_standers.Remove(stander))
        {
            _ground.Restore(stander.Position, stander.Radius);
        }
    }

    public void Guide(Walker walker, float seconds)
    {
        var route = walker.Route;
        if (walker.Destination is not { } destination)
        {
            route.Clear();
            return;
        }

        walker.UntilReview -= seconds;
        if (route.IsEmpty || (destination != walker.PlannedFor && !TryKeepUp(walker, destination)))
        {
            Plan(walker, destination);
        }
        else if (walker.UntilReview <= 0)
        {
            Review(walker, destination);
        }

        while (!route.IsOnLastLeg && CanPassWaypoint(walker))
        {
            route.PassWaypoint();
        }
    }

    public void FindDetours()
    {
        for (var searched = 0; searched < CellsPerFrame && _awaitingDetour.TryDequeue(out var walker);)
        {
            if (walker is { AwaitsDetour: true, Destination: { } destination, Route.IsEmpty: false })
            {
                var slack = MathF.Max(Vector2.Distance(walker.Goal.Position, destination), CarvedRangeAround(destination));
                var isFound = _detours.TryFind(walker.Place, destination, slack, _path, out var cells);
                if (!isFound)
                {
                    _paths.Find(walker.Place, walker.Goal, _path);
                }

                searched += cells;
                walker.Route.Follow(_path, isFound ? RouteKind.Detour : RouteKind.Escape);
                walker.UntilReview = DetourReviewInterval;
            }

            walker.AwaitsDetour = false;
        }
    }

    /// <summary>Bends the route's end after a destination that has only drifted. False when that will not do.</summary>
    private bool TryKeepUp(Walker walker, Vector2 destination)
    {
        var remaining = Vector2.Distance(walker.Position, destination);
        var drift = Vector2.Distance(walker.PlannedFor, destination);
        if (drift > Drift + (DriftShare * remaining) || remaining < Drift)
        {
            return false;
        }

        if (!walker.Route.IsDetour)
        {
            walker.Goal = _mesh.Advance(walker.Goal, destination);
            walker.Route.End = walker.Goal.Position;
        }

        return true;
    }

    private void Review(Walker walker, Vector2 destination)
    {
        var route = walker.Route;
        walker.UntilReview = ReviewInterval;
        if (route.Kind != RouteKind.Direct || !_mesh.Sees(walker.Place, route.Next)
            || IsObstructed(walker, route.Remaining, LookAhead))
        {
            Plan(walker, destination);
        }
        else if (!route.IsOnLastLeg && _mesh.Sees(walker.Place, route.AfterNext))
        {
            route.PassWaypoint();
        }
    }

    private void Plan(Walker walker, Vector2 destination)
    {
        walker.PlannedFor = destination;
        walker.Goal = GoalFor(walker.Place, destination);
        _paths.Find(walker.Place, walker.Goal, _path);

        // Walkers that were ordered together should not all come up for review in the same frame.
        walker.UntilReview = ReviewInterval * (0.5f + (MathF.Abs(walker.Position.X + walker.Position.Y) % 1));

        // A detour is given up only for a way that is free to its end, or the walker would turn back and forth.
        var range = walker.Route.IsDetour ? float.PositiveInfinity : LookAhead;
        var isCarved = IsObstructed(walker, CollectionsMarshal.AsSpan(_path), range);
        if (!isCarved || !walker.Route.IsDetour)
        {
            walker.Route.Follow(_path, RouteKind.Direct);
        }

        if (isCarved && !walker.AwaitsDetour)
        {
            _awaitingDetour.Enqueue(walker);
        }

        walker.AwaitsDetour = isCarved;
    }

    private MeshPoint GoalFor(MeshPoint from, Vector2 destination)
    {
        if (Vector2.Distance(from.Position, destination) < StopRange)
        {
            return from;
        }

        var nearest = _mesh.Nearest(destination, from) ?? from;
        if (nearest.Position == destination)
        {
            return nearest;
        }

        // All sides of a building are about as near to its middle: each walker takes the one that faces it.
        var facing = _mesh.Advance(from, destination);
        var loss = Vector2.Distance(facing.Position, destination) - Vector2.Distance(nearest.Position, destination);
        return loss < 0.1f && Vector2.Distance(facing.Position, nearest.Position) > WaypointRange ? facing : nearest;
    }

    private bool CanPassWaypoint(Walker walker)
    {
        var route = walker.Route;
        var distance = Vector2.Distance(walker.Position, route.Next);
        if (route.IsDetour && distance < CarvedGround.CellSize)
        {
            return true;
        }

        return distance < WaypointRange && _mesh.Sees(walker.Place, route.AfterNext)
            && !(route.IsDetour && _ground.IsCarvedBetween(walker.Position, route.AfterNext));
    }

    /// <summary>Whether someone stands in the first stretch of a way.</summary>
    private bool IsObstructed(Walker walker, ReadOnlySpan<Vector2> way, float range)
    {
        if (_standers.Count == 0)
        {
            return false;
        }

        // The cells are coarse, and may miss one who closes a gap by a hair. Being held up tells.
        if (walker.IsImpatient)
        {
            return true;
        }

        // Whoever stands on the end of the way is what the walker came for, not something to go round.
        var (from, spared) = (walker.Position, CarvedRangeAround(way[^1]));
        for (var i = 0; i < way.Length && range > 0; i++)
        {
            var length = Math.Clamp(Vector2.Distance(from, way[i]) - (i == way.Length - 1 ? spared : 0), 0, range);
            var isBendCarved = i < way.Length - 1 && length < range && _ground.IsCarved(way[i]);
            if (isBendCarved || _ground.IsCarvedBetween(from, from + (way[i] - from).AtMost(length)))
            {
                return true;
            }

            range -= length;
            from = way[i];
        }

        return false;
    }

    /// <summary>How far from a position the ground is carved by one who stands on it; 0 when nobody does.</summary>
    private float CarvedRangeAround(Vector2 position)
    {
        if (_ground.IsCarved(position))
        {
            foreach (var (centre, radius) in _standers)
            {
                if (Vector2.DistanceSquared(centre, position) < radius * radius / 4)
                {
                    return radius + _mesh.Clearance + (CarvedGround.CellSize * 0.75f);
                }
            }
        }

        return 0;
    }
}
