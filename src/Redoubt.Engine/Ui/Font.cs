using Redoubt.Engine.Ui.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Redoubt.Engine.Ui;

/// <summary>A TrueType font. It measures in ems and renders distance fields, which stay sharp at any size.</summary>
[AssetFile(".ttf")]
public sealed unsafe class Font : FileAsset
{
    internal const int PixelsPerEm = 56;

    private const int Padding = (int)(Glyph.Spread * PixelsPerEm);

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly Dictionary<(int, int), float> _kerning = [];
    private stbtt_fontinfo? _face;

    /// <summary>The height of a capital letter.</summary>
    public float CapHeight => GetGlyph('H').Bounds.Max.Y - Glyph.Spread;

    private stbtt_fontinfo Face =>
        _face ??= CreateFont(File.ReadAllBytes(FilePath), 0) ?? throw new ContentException($"{FilePath}: not a TrueType font");

    private float EmsPerUnit => stbtt_ScaleForMappingEmToPixels(Face, 1);

    public Glyph GetGlyph(char character) =>
        _glyphs.TryGetValue(character, out var glyph) ? glyph : _glyphs[character] = Measure(character);

    /// <summary>What is added to the first glyph's advance when the second follows it.</summary>
    public float GetKerning(Glyph first, Glyph second) =>
        _kerning.TryGetValue((first.Index, second.Index), out var kerning)
            ? kerning
            : _kerning[(first.Index, second.Index)] = stbtt_GetGlyphKernAdvance(Face, first.Index, second.Index) * EmsPerUnit;

    internal byte[] RenderDistanceField(Glyph glyph)
    {
        int width, height, left, top;
        var field = stbtt_GetGlyphSDF(
            Face, EmsPerUnit * PixelsPerEm, glyph.Index, Padding, 128, 128f / Padding, &width, &height, &left, &top);
        var pixels = field == null ? [] : new ReadOnlySpan<byte>(field, width * height).ToArray();
        stbtt_FreeSDF(field, null);
        return pixels;
    }

    private Glyph Measure(char character)
    {
        var index = stbtt_FindGlyphIndex(Face, character);
        var scale = EmsPerUnit * PixelsPerEm;
        int advance, bearing, left, top, right, bottom;
        stbtt_GetGlyphHMetrics(Face, index, &advance, &bearing);
        stbtt_GetGlyphBitmapBox(Face, index, scale, scale, &left, &top, &right, &bottom);
        var ink = new Area(new Vector2(left, -bottom), new Vector2(right, -top));
        var isBlank = left == right || top == bottom;
        return new Glyph(this, index, advance * EmsPerUnit, isBlank ? default : ink.Inset(Insets.All(-Padding)));
    }
}
