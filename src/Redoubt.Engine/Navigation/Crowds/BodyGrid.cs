namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>The bodies of a crowd sorted into cells, so that finding neighbours costs the same in any size of crowd.</summary>
internal sealed class BodyGrid(Vector2 min, Vector2 max)
{
    private const float CellSize = 2;

    private readonly CellGrid _grid = new(min, max, CellSize);
    private readonly int[] _starts = new int[new CellGrid(min, max, CellSize).Count + 2];
    private Body[] _sorted = [];
    private Vector2[] _places = [];
    private float[] _radii = [];
    private int[] _slots = [];
    private Body[] _neighbours = [];
    private int[] _near = [];
    private int[] _far = [];
    private float _largestRadius;

    public void Fill(ReadOnlySpan<Body> bodies)
    {
        if (_sorted.Length < bodies.Length)
        {
            _sorted = new Body[bodies.Length * 2];
            (_places, _radii, _slots) = (new Vector2[_sorted.Length], new float[_sorted.Length], new int[_sorted.Length]);
            _neighbours = new Body[_sorted.Length];
            _near = new int[_sorted.Length];
            _far = new int[_sorted.Length];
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

        // Where they are and how wide is read apart from the rest, as nearly all that a search looks at is turned away.
        foreach (ref readonly var body in bodies)
        {
            var slot = _starts[_grid.CellAt(body.Position) + 1]++;
            (_sorted[slot], _places[slot], _radii[slot], _slots[body.Id]) = (body, body.Position, body.Radius, slot);
        }
    }

    /// <summary>
    /// The other bodies whose gap to a body is less than <paramref name="range"/>, the <paramref name="nearCount"/> of them
    /// whose gap is less than <paramref name="nearRange"/> first. Good until the next call.
    /// </summary>
    public ReadOnlySpan<Body> FindNeighbours(in Body body, float range, float nearRange, out int nearCount)
    {
        var (near, far, own) = (0, 0, _slots[body.Id]);
        var (place, reach) = (body.Position, body.Radius + range + _largestRadius);
        var (outer, inner) = (body.Radius + range, body.Radius + nearRange);
        var (left, right) = (_grid.Column(place.X - reach), _grid.Column(place.X + reach));
        for (int row = _grid.Row(place.Y - reach), top = _grid.Row(place.Y + reach); row <= top; row++)
        {
            var first = row * _grid.Columns;
            for (int index = _starts[first + left], end = _starts[first + right + 1]; index < end; index++)
            {
                // Noting them all and counting only some is faster than a branch that cannot be predicted.
                var (squared, isOther) = (Vector2.DistanceSquared(place, _places[index]), index != own);
                var (limit, nearLimit) = (outer + _radii[index], inner + _radii[index]);
                var isNear = (squared < nearLimit * nearLimit) & isOther;
                (_near[near], _far[far]) = (index, index);
                near += isNear ? 1 : 0;
                far += (squared < limit * limit) & isOther & !isNear ? 1 : 0;
            }
        }

        for (var i = 0; i < near; i++)
        {
            _neighbours[i] = _sorted[_near[i]];
        }

        for (var i = 0; i < far; i++)
        {
            _neighbours[near + i] = _sorted[_far[i]];
        }

        nearCount = near;
        return _neighbours.AsSpan(0, near + far);
    }
}
