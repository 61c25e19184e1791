using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Paths;

/// <summary>
/// Finds shortest paths on a mesh. A taut string bends only round corners that jut into the open, so A* runs over those
/// corners and the lines that graze them, and its result is pulled tight already.
/// </summary>
internal sealed class PathFinder
{
    // Paths pass a corner this far out, so that no line runs exactly through a point of the border.
    private const float CornerMargin = 0.01f;
    private const float NearMargin = 2;
    private const int FarCorners = -1;
    private const float CellSize = 4;

    private readonly NavigationMesh _mesh;
    private readonly Corner[] _corners;
    private readonly Vector2[] _positions;
    private readonly CellGrid _grid;

    // The corners by cell: those of cell c are _byCell[_cellStarts[c].._cellStarts[c + 1]].
    private readonly int[] _cellStarts;
    private readonly int[] _byCell;
    private readonly SearchFrontier _frontier;
    private readonly PriorityQueue<int, float> _firstBends = new(256);

    public PathFinder(NavigationMesh mesh)
    {
        _mesh = mesh;
        _corners = [.. FindCorners(mesh)];
        _positions = [.. _corners.Select(corner => corner.Point.Position)];
        _grid = new CellGrid(mesh.Min, mesh.Max, CellSize);
        _byCell = [.. Enumerable.Range(0, _corners.Length).OrderBy(corner => _grid.CellAt(_positions[corner]))];
        _cellStarts = new int[_grid.Count + 1];
        foreach (var position in _positions)
        {
            _cellStarts[_grid.CellAt(position) + 1]++;
        }

        for (var cell = 1; cell < _cellStarts.Length; cell++)
        {
            _cellStarts[cell] += _cellStarts[cell - 1];
        }

        _frontier = new SearchFrontier(_corners.Length);
        for (var a = 0; a < _corners.Length; a++)
        {
            for (var b = 0; b < a; b++)
            {
                if (_corners[b].IsGrazedFrom(_corners[a].Tip) && _corners[a].IsGrazedFrom(_corners[b].Tip)
                    && mesh.Sees(_corners[a].Point, _positions[b]))
                {
                    _corners[a].Links.Add(b);
                    _corners[b].Links.Add(a);
                }
            }
        }
    }

    /// <summary>Replaces the content of <paramref name="path"/> with the bends after the start, and then the goal.</summary>
    public void Find(MeshPoint start, MeshPoint goal, List<Vector2> path)
    {
        path.Clear();
        path.Add(goal.Position);
        if (!_mesh.Sees(start, goal.Position))
        {
            for (var corner = Search(start, goal); corner != SearchFrontier.Start; corner = _frontier.ParentOf(corner))
            {
                path.Add(_positions[corner]);
            }

            path.Reverse();
        }
    }

    /// <summary>The last corner of the shortest path.</summary>
    private int Search(MeshPoint start, MeshPoint goal)
    {
        _frontier.Restart();
        _firstBends.Clear();
        ListFirstBends(start.Position, goal.Position, near: true);
        while (TryCloseNext(start, goal, out var index))
        {
            var corner = _corners[index];
            if (_mesh.Sees(corner.Point, goal.Position))
            {
                return index;
            }

            foreach (var next in corner.Links)
            {
                Offer(next, index, _positions[index], _frontier.CostOf(index), goal.Position);
            }
        }

        return SearchFrontier.Start;
    }

    /// <summary>
    /// Most ways round are short, so the corners far from the straight line wait behind one entry that stands for all.
    /// The near ones are looked up by cell, so that a short search costs the same on a mesh of any size.
    /// </summary>
    private void ListFirstBends(Vector2 start, Vector2 goal, bool near)
    {
        var (middle, range) = ((start + goal) / 2, (Vector2.Distance(start, goal) / 2) + NearMargin);
        if (!near)
        {
            for (var i = 0; i < _positions.Length; i++)
            {
                if (Vector2.DistanceSquared(_positions[i], middle) >= range * range)
                {
                    ListFirstBend(i, start, goal);
                }
            }

            return;
        }

        var (left, right) = (_grid.Column(middle.X - range), _grid.Column(middle.X + range));
        for (int row = _grid.Row(middle.Y - range), top = _grid.Row(middle.Y + range); row <= top; row++)
        {
            var first = row * _grid.Columns;
            foreach (var i in _byCell.AsSpan(_cellStarts[first + left].._cellStarts[first + right + 1]))
            {
                if (Vector2.DistanceSquared(_positions[i], middle) < range * range)
                {
                    ListFirstBend(i, start, goal);
                }
            }
        }

        _firstBends.Enqueue(FarCorners, 2 * range);
    }

    private void ListFirstBend(int corner, Vector2 start, Vector2 goal)
    {
        if (_corners[corner].IsGrazedFrom(start))
        {
            var position = _positions[corner];
            _firstBends.Enqueue(corner, Vector2.Distance(start, position) + Vector2.Distance(position, goal));
        }
    }

    /// <summary>
    /// Tracing a line is dear, so a corner is tried as the first bend only once it could beat all that are open.
    /// </summary>
    private bool TryCloseNext(MeshPoint start, MeshPoint goal, out int index)
    {
        while (_firstBends.TryPeek(out var corner, out var estimate) && estimate <= _frontier.BestEstimate())
        {
            _firstBends.Dequeue();
            if (corner == FarCorners)
            {
                ListFirstBends(start.Position, goal.Position, near: false);
            }
            else if (_mesh.Sees(start, _positions[corner]))
            {
                Offer(corner, SearchFrontier.Start, start.Position, 0, goal.Position);
            }
        }

        return _frontier.TryClose(out index);
    }

    private void Offer(int corner, int parent, Vector2 from, float costSoFar, Vector2 goal)
    {
        var position = _positions[corner];
        var cost = costSoFar + Vector2.Distance(from, position);
        if (_frontier.Improves(corner, cost))
        {
            _frontier.Open(corner, parent, cost, Vector2.Distance(position, goal));
        }
    }

    private static IEnumerable<Corner> FindCorners(NavigationMesh mesh)
    {
        var leaving = mesh.Borders.ToLookup(border => border.From);
        foreach (var before in mesh.Borders)
        {
            foreach (var after in leaving[before.To].Where(after => PlanGeometry.Side(before.From, before.To, after.To) < 0))
            {
                var margin = Vector2.Normalize(before.Inward + after.Inward) * CornerMargin;
                if ((mesh.Locate(before.To + margin) ?? mesh.Locate(before.To + (margin / 16))) is { } point)
                {
                    yield return new Corner(before.From, before.To, after.To, point, []);
                }
            }
        }
    }

    private sealed record Corner(Vector2 Before, Vector2 Tip, Vector2 After, MeshPoint Point, List<int> Links)
    {
        /// <summary>Whether the line from a position through the tip leaves the whole corner on one side.</summary>
        public bool IsGrazedFrom(Vector2 position) =>
            PlanGeometry.Side(position, Tip, Before) * PlanGeometry.Side(position, Tip, After) >= 0;
    }
}
