namespace Redoubt.Engine.Ui.Text;

/// <summary>Everything that decides where the characters of a text go.</summary>
internal readonly record struct TextRequest(
    string Text, Font Font, float FontSize, float MinFontSize, float LineHeight, bool Wrap, Anchor Align, Area Bounds);

/// <summary>A glyph over an area of its label, with the colour of its tag if it has one.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Area Area, Color? Color);

/// <summary>Breaks a text into lines, shrinks it until it fits and places its glyphs, once per request.</summary>
internal sealed class TextLayout
{
    // Room between letters, in ems, for the weight that they are drawn with.
    private const float Tracking = 0.025f;
    private const float ShrinkStep = 0.96f;

    private readonly List<(char Character, Color? Color)> _characters = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private TextRequest _request;

    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line, and the height from the top of the first capitals to the last baseline.</summary>
    public Vector2 Size { get; private set; }

    public void Update(in TextRequest request)
    {
        if (request == _request)
        {
            return;
        }

        _request = request;
        RichText.Parse(request.Text, _characters);
        BreakLines(request.FontSize);
        while (Overflows() && FontSize > request.MinFontSize)
        {
            BreakLines(MathF.Max(request.MinFontSize, FontSize * ShrinkStep));
        }

        PlaceGlyphs();
    }

    private bool Overflows()
    {
        var room = _request.Bounds.Size;
        return (room.X > 0 && Size.X > room.X) || (room.Y > 0 && Size.Y > room.Y);
    }

    private void BreakLines(float fontSize)
    {
        var room = _request.Wrap && _request.Bounds.Size.X > 0 ? _request.Bounds.Size.X / fontSize : float.PositiveInfinity;
        var widest = 0f;
        _lines.Clear();
        for (var start = 0; start <= _characters.Count; start = _lines[^1].End + 1)
        {
            _lines.Add(ReadLine(start, room));
            widest = MathF.Max(widest, _lines[^1].Width);
        }

        FontSize = fontSize;
        Size = new Vector2(widest, _request.Font.CapHeight + ((_lines.Count - 1) * _request.LineHeight)) * fontSize;
    }

    private (int Start, int End, float Width) ReadLine(int start, float room)
    {
        (int, int, float)? lastBreak = null;
        var (end, width) = (start, 0f);
        for (; end < _characters.Count && _characters[end].Character != '\n'; end++)
        {
            if (_characters[end].Character == ' ')
            {
                lastBreak = (start, end, width);
            }

            width += AdvanceAt(end);
            if (width > room && lastBreak is { } line)
            {
                return line;
            }
        }

        return (start, end, width);
    }

    private void PlaceGlyphs()
    {
        var fraction = _request.Align.Span().Center;
        var anchor = _request.Bounds.At(fraction);
        var baseline = anchor.Y + (Size.Y * (1 - fraction.Y)) - (_request.Font.CapHeight * FontSize);
        Glyphs.Clear();
        foreach (var (start, end, width) in _lines)
        {
            var pen = new Vector2(anchor.X + (((Tracking / 2) - (width * fraction.X)) * FontSize), baseline);
            for (var i = start; i < end; i++)
            {
                var glyph = GlyphAt(i);
                var area = new Area(pen + (glyph.Bounds.Min * FontSize), pen + (glyph.Bounds.Max * FontSize));
                Glyphs.Add(new PlacedGlyph(glyph, area, _characters[i].Color));
                pen.X += AdvanceAt(i) * FontSize;
            }

            baseline -= _request.LineHeight * FontSize;
        }
    }

    private Glyph GlyphAt(int index) => _request.Font.GetGlyph(_characters[index].Character);

    private float AdvanceAt(int index) =>
        GlyphAt(index).Advance + Tracking
        + (index + 1 < _characters.Count ? _request.Font.GetKerning(GlyphAt(index), GlyphAt(index + 1)) : 0);
}
