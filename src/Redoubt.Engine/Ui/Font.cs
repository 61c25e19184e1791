using System.Buffers.Binary;
using System.Text;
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

    private stbtt_fontinfo Face => _face ??= ReadFace();

    private float EmsPerUnit => stbtt_ScaleForMappingEmToPixels(Face, 1);

    /// <summary>Reads the font's tables and measures a letter with them.</summary>
    public override void Verify() => _ = GetGlyph('H');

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

    /// <summary>
    /// Reads the font's tables once each is known to lie whole in the file and to hold what its checksum says: the reader
    /// trusts every offset that it finds, and one spoilt byte could take it outside the file.
    /// </summary>
    private stbtt_fontinfo ReadFace()
    {
        var file = File.ReadAllBytes(FilePath);
        if (SpoiltTable(file) is { } spoilt)
        {
            throw new ContentException($"{FilePath}: {spoilt}");
        }

        try
        {
            return CreateFont(file, 0) ?? throw new InvalidDataException();
        }
        catch (Exception refused) when (refused is not IOException)
        {
            // The reader gives up on a file of the wrong kind in several ways, some of them plain exceptions.
            throw new ContentException($"{FilePath}: not a TrueType font");
        }
    }

    /// <summary>What is wrong with the table directory or a table, or null where nothing is.</summary>
    private static string? SpoiltTable(ReadOnlySpan<byte> file)
    {
        const int DirectoryStart = 12, RecordSize = 16;
        var version = file.Length >= DirectoryStart ? BinaryPrimitives.ReadUInt32BigEndian(file) : 0;
        var count = file.Length >= DirectoryStart ? BinaryPrimitives.ReadUInt16BigEndian(file[4..]) : 0;
        if (version is not (0x00010000 or 0x74727565) || DirectoryStart + (count * RecordSize) > file.Length)
        {
            return "not a TrueType font";
        }

        string[] needed = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(DirectoryStart + (i * RecordSize), RecordSize);
            var tag = Encoding.Latin1.GetString(record[..4]);
            var sum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
            {
                return $"cut short in its table '{tag}'";
            }

            if (Checksum(file.Slice((int)offset, (int)length), isHead: tag == "head") != sum)
            {
                return $"its table '{tag}' is spoilt";
            }

            found += Array.IndexOf(needed, tag) >= 0 ? 1 : 0;
        }

        return found == needed.Length ? null : "not a TrueType font";
    }

    /// <summary>The sum of a table's words, the last padded with zeros. The head table leaves its adjustment out.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = 0u;
        for (var at = 0; at < table.Length; at += 4)
        {
            var word = 0u;
            for (var i = 0; i < 4; i++)
            {
                word = (word << 8) | (at + i < table.Length && !(isHead && at == 8) ? table[at + i] : 0u);
            }

            sum += word;
        }

        return sum;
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
