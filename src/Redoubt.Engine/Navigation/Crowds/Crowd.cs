using System.Runtime.InteropServices;
using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>Moves walkers over one mesh, along their routes and round each other.</summary>
internal sealed class Crowd(NavigationMesh mesh)
{
    // Near its end a walker covers a fixed share of what is left, so it spends some frames very close before it is there.
    private const float BrakingRate = 10;
    private const float ArrivalRange = 0.001f;

    // In longer steps a dense crowd would walk into itself.
    private const float LongestStep = 0.02f;

    private const float RestingRange = 0.1f;
    private const float Squeeze = 0.8f;
    private const float LeastHeadway = 0.25f;
    private const float MostPushSpeed = 6;

    private readonly RoutePlanner _planner = new(mesh);
    private readonly BodyGrid _grid = new(mesh.Min, mesh.Max);
    private readonly List<Body> _bodies = [];

    public NavigationMesh Mesh => mesh;

    public void Add(Stander stander) => _planner.Add(stander);

    public void Remove(Stander stander) => _planner.Remove(stander);

    public void Step(List<Walker> walkers, float seconds)
    {
        var steps = (int)MathF.Ceiling(seconds / LongestStep);
        for (var step = 0; step < steps; step++)
        {
            StepOnce(walkers, seconds / steps);
        }
    }

    private void StepOnce(List<Walker> walkers, float seconds)
    {
        foreach (var walker in walkers)
        {
            _planner.Guide(walker, seconds);
        }

        _planner.FindDetours();

        _bodies.Clear();
        foreach (var walker in walkers)
        {
            _bodies.Add(new Body(walker, _bodies.Count));
        }

        foreach (var stander in _planner.Standers)
        {
            _bodies.Add(new Body(stander, _bodies.Count));
        }

        var bodies = CollectionsMarshal.AsSpan(_bodies);
        _grid.Fill(bodies);
        for (var i = 0; i < walkers.Count; i++)
        {
            var neighbours = _grid.FindNeighbours(bodies[i], Avoidance.Range, Avoidance.Near, out var near);
            Move(walkers[i], new Avoidance(bodies[i], neighbours, near, mesh.Clearance * Squeeze), seconds);
        }
    }

    private void Move(Walker walker, in Avoidance avoidance, float seconds)
    {
        var (from, route) = (walker.Position, walker.Route);
        var to = from;
        var wanted = Vector2.Zero;
        if (route.IsEmpty || avoidance.IsAimTaken())
        {
            walker.IsResting = true;
            walker.Stride = Vector2.Zero;
        }
        else if (route.IsOnLastLeg && Vector2.DistanceSquared(from, route.End) < ArrivalRange * ArrivalRange)
        {
            walker.IsResting = true;
            walker.Stride = Vector2.Zero;
            to = route.End;
        }
        else
        {
            var leg = route.Next - from;
            var length = MathF.Max(leg.Length(), 1e-6f);
            var remaining = length + Vector2.Distance(route.Next, route.End);
            var speed = MathF.Min(walker.Speed, remaining * BrakingRate);
            wanted = Berth.Keep(mesh, walker, leg * (speed / length), remaining);

            var change = avoidance.Swerve(wanted, remaining / walker.Speed) - walker.Stride;
            walker.Stride = (walker.Stride + change.AtMost(walker.Acceleration * seconds)).AtMost(speed);
            walker.IsResting = remaining < RestingRange;
            to += avoidance.Restrain(walker.Stride) * seconds;
        }

        to += avoidance.Separation(seconds).AtMost(MostPushSpeed * seconds);
        var move = avoidance.Hold(to - from);
        if (move != Vector2.Zero)
        {
            Slide(walker, avoidance, move);
        }

        walker.Velocity = (walker.Position - from) / seconds;

        walker.NoteHeadway(isHeldUp: Vector2.Dot(walker.Velocity, wanted) < LeastHeadway * wanted.LengthSquared(), seconds);
    }

    /// <summary>Slides it along the walls, so that the wall does not undo what holding the move did.</summary>
    private void Slide(Walker walker, in Avoidance avoidance, Vector2 move)
    {
        var (start, from) = (walker.Place, walker.Position);
        walker.Place = mesh.Slide(start, from + move);
        if (walker.Position == from + move)
        {
            return;
        }

        // A wall turns the part of a move that it stops into a slide along it, and that may run into a neighbour.
        var slid = walker.Position - from;
        var held = avoidance.Hold(slid);
        if (held != slid)
        {
            walker.Place = held == Vector2.Zero ? start : mesh.Slide(start, from + held);
            var moved = walker.Position - from;
            walker.Place = avoidance.Hold(moved) == moved ? walker.Place : start;
        }
    }
}
