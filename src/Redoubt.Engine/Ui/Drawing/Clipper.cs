namespace Redoubt.Engine.Ui.Drawing;

/// <summary>Cuts convex polygons along a stack of lines. Cutting on the processor keeps masked things in the one batch.</summary>
internal sealed class Clipper
{
    private const int StepsPerCorner = 4;

    private readonly List<(Vector2 Point, Vector2 Inward)> _lines = [];
    private readonly Stack<int> _marks = [];
    private List<UiCorner> _polygon = [];
    private List<UiCorner> _spare = [];

    public bool IsEmpty => _lines.Count == 0;

    /// <summary>Starts a group of cuts, which <see cref="Pop"/> takes away again.</summary>
    public void Push() => _marks.Push(_lines.Count);

    public void Pop()
    {
        var mark = _marks.Pop();
        _lines.RemoveRange(mark, _lines.Count - mark);
    }

    /// <summary>Keeps the side of the line through a local point that <paramref name="inward"/> points to.</summary>
    public void Keep(Vector2 point, Vector2 inward, in Matrix3x2 toScreen)
    {
        var along = Vector2.TransformNormal(new Vector2(inward.Y, -inward.X), toScreen);
        var handedness = toScreen.GetDeterminant() < 0 ? -1 : 1;
        _lines.Add((Vector2.Transform(point, toScreen), new Vector2(-along.Y, along.X) * handedness));
    }

    public void KeepInside(Area area, float cornerRadius, in Matrix3x2 toScreen)
    {
        var radius = MathF.Min(cornerRadius, MathF.Min(area.Size.X, area.Size.Y) / 2);
        var core = area.Inset(Insets.All(radius));
        var sides = radius > 0 ? 4 * StepsPerCorner : 4;
        for (var side = 0; side < sides; side++)
        {
            var (y, x) = float.SinCosPi(2f * side / sides);
            var outward = new Vector2(x, y);
            Keep(core.At(new Vector2(x > 0 ? 1 : 0, y > 0 ? 1 : 0)) + (outward * radius), -outward, toScreen);
        }
    }

    /// <summary>What is left of a polygon. The list is reused by the next cut.</summary>
    public List<UiCorner> Cut(params ReadOnlySpan<UiCorner> corners)
    {
        _polygon.Clear();
        _polygon.AddRange(corners);
        foreach (var (point, inward) in _lines)
        {
            _spare.Clear();
            for (var i = 0; i < _polygon.Count; i++)
            {
                var (from, to) = (_polygon[i], _polygon[(i + 1) % _polygon.Count]);
                var (fromDepth, toDepth) = (Vector2.Dot(from.Position - point, inward), Vector2.Dot(to.Position - point, inward));
                if (fromDepth >= 0)
                {
                    _spare.Add(from);
                }

                if (fromDepth * toDepth < 0)
                {
                    var t = fromDepth / (fromDepth - toDepth);
                    _spare.Add(new UiCorner(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t)));
                }
            }

            (_polygon, _spare) = (_spare, _polygon);
        }

        return _polygon;
    }
}
