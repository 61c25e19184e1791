using System.Runtime.InteropServices;

namespace Redoubt.Engine.Navigation.Meshes;

/// <summary>The triangles on which an agent's centre may stand. It never changes: a changed scene gets a new mesh.</summary>
internal sealed class NavigationMesh
{
    // Points are kept this far inside the border, where rounding cannot put them outside.
    private const float Skin = 0.002f;
    private const float BucketSize = 2;
    private const int SlideAttempts = 4;

    // Triangle t owns the edges 3t, 3t + 1 and 3t + 2.
    private readonly MeshEdge[] _edges;
    private readonly int[] _borders;
    private readonly int[] _islands;
    private readonly CellGrid _grid;
    private readonly List<int>?[] _trianglesIn;
    private readonly List<int>?[] _bordersNear;

    public NavigationMesh(IEnumerable<Footprint> areas, IEnumerable<Footprint> obstacles, float clearance)
    {
        var corners = Triangulation.Of(areas, obstacles, clearance);
        Clearance = clearance;
        Min = corners.DefaultIfEmpty().Aggregate(Vector2.Min);
        Max = corners.DefaultIfEmpty().Aggregate(Vector2.Max);
        _edges = Link(corners);
        _borders = [.. Enumerable.Range(0, _edges.Length).Where(edge => _edges[edge].IsBorder)];
        _islands = FindIslands();
        _grid = new CellGrid(Min, Max, BucketSize);
        _trianglesIn = Bucket(Enumerable.Range(0, _islands.Length), i => corners[(i * 3)..((i * 3) + 3)], margin: 0);
        _bordersNear = Bucket(_borders, i => [_edges[i].From, _edges[i].To], margin: BucketSize);
    }

    /// <summary>How far the mesh keeps from obstacles and from the edge of the walkable ground.</summary>
    public float Clearance { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public IEnumerable<MeshEdge> Borders => _borders.Select(edge => _edges[edge]);

    /// <summary>Whether one can walk from the one point to the other.</summary>
    public bool Connects(MeshPoint a, MeshPoint b) => _islands[a.Triangle] == _islands[b.Triangle];

    /// <summary>The mesh point exactly at a position, or none when the position is off the mesh.</summary>
    public MeshPoint? Locate(Vector2 position)
    {
        if (_trianglesIn[_grid.CellAt(position)] is { } triangles)
        {
            foreach (var triangle in triangles)
            {
                if (Holds(triangle, position))
                {
                    return new MeshPoint(position, triangle);
                }
            }
        }

        return null;
    }

    /// <summary>The mesh point nearest to a position, among those reachable from a point if one is given.</summary>
    public MeshPoint? Nearest(Vector2 position, MeshPoint? reachableFrom = null)
    {
        if (Locate(position) is { } exact && Connects(exact, reachableFrom ?? exact))
        {
            return exact;
        }

        // A border near by is the rule, and spares a look at all the others.
        var (border, distance) = NearestBorder(CollectionsMarshal.AsSpan(_bordersNear[_grid.CellAt(position)]));
        border = distance <= BucketSize ? border : NearestBorder(_borders).Border;
        return border == MeshEdge.Nothing ? null : JustInside(border, NearestOn(border, position));

        (int Border, float Distance) NearestBorder(ReadOnlySpan<int> candidates)
        {
            var (best, bestSquared) = (MeshEdge.Nothing, float.PositiveInfinity);
            foreach (var edge in candidates)
            {
                if (reachableFrom is not { } from || _islands[edge / 3] == _islands[from.Triangle])
                {
                    var squared = Vector2.DistanceSquared(position, NearestOn(edge, position));
                    (best, bestSquared) = squared < bestSquared ? (edge, squared) : (best, bestSquared);
                }
            }

            return (best, MathF.Sqrt(bestSquared));
        }
    }

    /// <summary>Whether the straight line from a point to a position stays on the mesh.</summary>
    public bool Sees(MeshPoint from, Vector2 to) => Trace(from, to, out _) == MeshEdge.Nothing;

    /// <summary>Walks straight toward a position and stops at the first border.</summary>
    public MeshPoint Advance(MeshPoint from, Vector2 to)
    {
        var border = Trace(from, to, out var triangle);
        if (border == MeshEdge.Nothing)
        {
            return new MeshPoint(to, triangle);
        }

        return JustInside(border, Vector2.Lerp(from.Position, to, (float)Math.Clamp(Crossing(border, from.Position, to), 0, 1)));
    }

    /// <summary>Walks toward a position and slides along the borders in the way.</summary>
    public MeshPoint Slide(MeshPoint from, Vector2 to)
    {
        for (var attempt = 0; attempt < SlideAttempts; attempt++)
        {
            var border = Trace(from, to, out var triangle);
            if (border == MeshEdge.Nothing)
            {
                return new MeshPoint(to, triangle);
            }

            var inward = _edges[border].Inward;
            to += inward * (Skin - Vector2.Dot(to - _edges[border].From, inward));
        }

        return from;
    }

    /// <summary>Follows a line from triangle to triangle, and returns the border that stops it or nothing.</summary>
    private int Trace(MeshPoint from, Vector2 to, out int triangle)
    {
        triangle = from.Triangle;
        for (var visits = 0; ; visits++)
        {
            var (exit, earliest) = (MeshEdge.Nothing, double.PositiveInfinity);
            for (var edge = triangle * 3; edge < (triangle * 3) + 3; edge++)
            {
                if (Side(edge, to) < 0 && Crossing(edge, from.Position, to) is var crossing && crossing < earliest)
                {
                    (exit, earliest) = (edge, crossing);
                }
            }

            // A line through a corner may circle the triangles that meet there: that counts as stopped.
            if (exit == MeshEdge.Nothing || _edges[exit].IsBorder || visits > _islands.Length)
            {
                return exit;
            }

            triangle = _edges[exit].Beyond;
        }
    }

    private double Side(int edge, Vector2 position) => PlanGeometry.Side(_edges[edge].From, _edges[edge].To, position);

    /// <summary>The fraction of a line at which it passes an edge that its end lies beyond.</summary>
    private double Crossing(int edge, Vector2 from, Vector2 to)
    {
        var inside = Math.Max(Side(edge, from), 0);
        return inside / (inside - Side(edge, to));
    }

    private bool Holds(int triangle, Vector2 position) =>
        Side(triangle * 3, position) >= 0 && Side((triangle * 3) + 1, position) >= 0 && Side((triangle * 3) + 2, position) >= 0;

    private Vector2 NearestOn(int edge, Vector2 position) =>
        PlanGeometry.NearestOnSegment(_edges[edge].From, _edges[edge].To, position);

    private MeshPoint JustInside(int border, Vector2 onBorder)
    {
        var triangle = border / 3;
        var centre = (_edges[triangle * 3].From + _edges[(triangle * 3) + 1].From + _edges[(triangle * 3) + 2].From) / 3;
        var inside = onBorder + (centre - onBorder).AtMost(Skin);
        return Slide(new MeshPoint(centre, triangle), inside + (_edges[border].Inward * Skin)) is var point
            && point.Position != centre ? point : new MeshPoint(Holds(triangle, inside) ? inside : centre, triangle);
    }

    private static MeshEdge[] Link(Vector2[] corners)
    {
        var sides = corners.Select((corner, i) => (From: corner, To: corners[i % 3 == 2 ? i - 2 : i + 1])).ToArray();
        var owners = new Dictionary<(Vector2, Vector2), int>();
        for (var side = 0; side < sides.Length; side++)
        {
            owners[sides[side]] = side / 3;
        }

        return Array.ConvertAll(
            sides, side => new MeshEdge(side.From, side.To, owners.GetValueOrDefault((side.To, side.From), MeshEdge.Nothing)));
    }

    private int[] FindIslands()
    {
        var islands = new int[_edges.Length / 3];
        var pending = new Stack<int>();
        for (var seed = 0; seed < islands.Length; seed++)
        {
            pending.Push(seed);
            while (pending.TryPop(out var triangle))
            {
                if (triangle != MeshEdge.Nothing && islands[triangle] == 0)
                {
                    islands[triangle] = seed + 1;
                    foreach (var edge in _edges.AsSpan(triangle * 3, 3))
                    {
                        pending.Push(edge.Beyond);
                    }
                }
            }
        }

        return islands;
    }

    /// <summary>For every cell of the grid, the items that come within a margin of it, judged by their bounds.</summary>
    private List<int>?[] Bucket(IEnumerable<int> items, Func<int, Vector2[]> cornersOf, float margin)
    {
        var buckets = new List<int>?[_grid.Count];
        foreach (var item in items)
        {
            var corners = cornersOf(item);
            var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            for (var row = _grid.Row(min.Y - margin); row <= _grid.Row(max.Y + margin); row++)
            {
                for (var column = _grid.Column(min.X - margin); column <= _grid.Column(max.X + margin); column++)
                {
                    (buckets[(row * _grid.Columns) + column] ??= []).Add(item);
                }
            }
        }

        return buckets;
    }
}
