namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>The bodies of a crowd sorted into cells, so that finding neighbours costs the same in any size of crowd.</summary>
internal sealed class BodyGrid(Vector2 min, Vector2 max)
{
    private const float CellSize = 2;

    private readonly CellGrid _grid = new(min, max, CellSize);
    private readonly int[] _starts = new int[new CellGrid(min, max, CellSize).Count + 2];
    private Body[] _sorted = [];
    private Body[] _neighbours = [];
    private float _largestRadius;

    public void Fill(ReadOnlySpan<Body> bodies)
    {
        if (_sorted.Length < bodies.Length)
        {
            _sorted = new Body[bodies.Length * 2];
            _neighbours = new Body[_sorted.Length];
        }

        // A counting sort. Counted two places up and placed one place up, each entry ends as the start of its cell.
        Array.Clear(_starts);
        _largestRadius = 0;
        foreach (ref readonly var body in bodies)
        {
            _starts[_grid.CellAt(body.Position) + 2]++;
            _largestRadius = MathF.Max(_largestRadius, body.Radius);
        }

        for (var cell = 1; cell < _starts.Length; cell++)
        {
            _starts[cell] += _starts[cell - 1];
        }

        foreach (ref readonly var body in bodies)
        {
            _sorted[_starts[_grid.CellAt(body.Position) + 1]++] = body;
        }
    }

    /// <summary>The other bodies whose gap to a body is less than <paramref name="range"/>. Good until the next call.</summary>
    public ReadOnlySpan<Body> FindNeighbours(in Body body, float range)
    {
        var count = 0;
        var reach = body.Radius + range + _largestRadius;
        var (left, right) = (_grid.Column(body.Position.X - reach), _grid.Column(body.Position.X + reach));
        for (int row = _grid.Row(body.Position.Y - reach), top = _grid.Row(body.Position.Y + reach); row <= top; row++)
        {
            var first = row * _grid.Columns;
            foreach (ref readonly var other in _sorted.AsSpan(_starts[first + left].._starts[first + right + 1]))
            {
                // Copying them all and counting only some is faster than a branch that cannot be predicted.
                var limit = body.Radius + range + other.Radius;
                _neighbours[count] = other;
                count += (Vector2.DistanceSquared(body.Position, other.Position) < limit * limit) & (other.Id != body.Id) ? 1 : 0;
            }
        }

        return _neighbours.AsSpan(0, count);
    }
}
