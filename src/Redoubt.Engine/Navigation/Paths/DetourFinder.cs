using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Paths;

/// <summary>Finds a way round carving obstacles: A* over the open cells, then string pulling.</summary>
internal sealed class DetourFinder(NavigationMesh mesh, CarvedGround ground)
{
    // A walled-in destination would have the whole field searched: by now, the nearest cell so far is good enough.
    private const int MaxCells = 4000;
    private const int LargestPen = 1000;

    // Overrating what remains buys a much smaller search with a slightly longer way.
    private const float Eagerness = 1.5f;

    private readonly CellGrid _grid = ground.Grid;
    private readonly SearchFrontier _frontier = new(ground.Grid.Count);
    private readonly List<Vector2> _trail = new(256);
    private Vector2 _destination;

    /// <summary>
    /// Replaces the content of <paramref name="path"/> with a way to within <paramref name="slack"/> of the destination and
    /// straight on from there, or else to the nearest place that can be reached. False when the start is penned in.
    /// </summary>
    public bool TryFind(MeshPoint start, Vector2 destination, float slack, List<Vector2> path, out int searched)
    {
        _destination = destination;
        OpenCellsAround(start);

        searched = 0;
        var (nearest, nearestDistance) = (SearchFrontier.Start, float.PositiveInfinity);
        var closeEnough = slack + CarvedGround.CellSize;
        while (nearestDistance > closeEnough && searched++ < MaxCells && _frontier.TryClose(out var cell))
        {
            var distance = Vector2.Distance(_grid.Centre(cell), destination);
            (nearest, nearestDistance) = distance < nearestDistance ? (cell, distance) : (nearest, nearestDistance);
            Expand(cell);
        }

        path.Clear();
        var gainsNothing = nearestDistance > Vector2.Distance(start.Position, destination) - CarvedGround.CellSize;
        if (nearestDistance <= closeEnough)
        {
            path.Add(mesh.Advance(PullString(start, nearest, path), destination).Position);
        }
        else if (gainsNothing)
        {
            path.Add(start.Position);
        }
        else
        {
            PullString(start, nearest, path);
        }

        return nearestDistance <= closeEnough || searched > LargestPen;
    }

    private void OpenCellsAround(MeshPoint start)
    {
        _frontier.Restart();
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                var cell = _grid.CellAt(start.Position + (new Vector2(column, row) * CarvedGround.CellSize));
                Offer(cell, SearchFrontier.Start, Vector2.Distance(start.Position, _grid.Centre(cell)));
            }
        }
    }

    private void Expand(int cell)
    {
        var straight = _frontier.CostOf(cell) + CarvedGround.CellSize;
        var diagonal = _frontier.CostOf(cell) + (CarvedGround.CellSize * MathF.Sqrt(2));
        ReadOnlySpan<int> steps = [1, _grid.Columns, -1, -_grid.Columns, 1];
        for (var i = 0; i < 4; i++)
        {
            if (Offer(cell + steps[i], cell, straight) && ground.IsOpen(cell + steps[i + 1]))
            {
                Offer(cell + steps[i] + steps[i + 1], cell, diagonal);
            }
        }
    }

    /// <summary>Returns whether the cell is open ground.</summary>
    private bool Offer(int cell, int parent, float cost)
    {
        var isOpen = ground.IsOpen(cell);
        if (isOpen && _frontier.Improves(cell, cost))
        {
            _frontier.Open(cell, parent, cost, Eagerness * Vector2.Distance(_grid.Centre(cell), _destination));
        }

        return isOpen;
    }

    /// <summary>Adds the cells at which the way to <paramref name="last"/> has to bend, and returns its end.</summary>
    private MeshPoint PullString(MeshPoint anchor, int last, List<Vector2> path)
    {
        _trail.Clear();
        for (var cell = last; cell != SearchFrontier.Start; cell = _frontier.ParentOf(cell))
        {
            _trail.Add(_grid.Centre(cell));
        }

        for (var i = _trail.Count - 1; i >= 0; i--)
        {
            if (i == 0 || ground.IsCarvedBetween(anchor.Position, _trail[i - 1]) || !mesh.Sees(anchor, _trail[i - 1]))
            {
                anchor = mesh.Locate(_trail[i]) ?? anchor;
                path.Add(anchor.Position);
            }
        }

        return anchor;
    }
}
