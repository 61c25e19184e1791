using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Redoubt.Engine.Ui.Drawing;

namespace Redoubt.Engine.Ui;

/// <summary>A PNG picture. The engine reads only its size and its border; the painter decodes the pixels.</summary>
[AssetFile(".png")]
public sealed class Sprite : FileAsset, IPicture
{
    private const int ChunkOverhead = 12;

    private (int Width, int Height, Insets Border)? _header;

    public int Width => Header.Width;

    public int Height => Header.Height;

    public Vector2 Size => new(Width, Height);

    /// <summary>The pixels along each edge that do not stretch, from the file's "border" text chunk.</summary>
    public Insets Border => Header.Border;

    public bool IsSliced => Border != default;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    private (int Width, int Height, Insets Border) Header => _header ??= ReadHeader(File.ReadAllBytes(FilePath));

    /// <summary>
    /// Walks every chunk to the end mark and inflates the pixel data, whose length the header gives: a file cut short, or
    /// pixel data that is spoilt, is found without decoding a pixel.
    /// </summary>
    public override void Verify()
    {
        var file = File.ReadAllBytes(FilePath);
        _header = ReadHeader(file);
        using var data = new MemoryStream();
        var (layout, hasEnd) = (default(ReadOnlyMemory<byte>), false);
        foreach (var (name, chunk) in Chunks(file))
        {
            layout = name == "IHDR" ? chunk : layout;
            hasEnd |= name == "IEND";
            if (name == "IDAT")
            {
                data.Write(chunk.Span);
            }
        }

        if (!hasEnd)
        {
            throw Broken("cut short");
        }

        data.Position = 0;
        if (Inflated(data) != RowBytes(layout.Span))
        {
            throw Broken("its pixels are spoilt");
        }
    }

    /// <summary>The chunks in order, as far as each one is whole.</summary>
    private static IEnumerable<(string Name, ReadOnlyMemory<byte> Data)> Chunks(ReadOnlyMemory<byte> file)
    {
        var at = file.Span.StartsWith(Signature) ? Signature.Length : file.Length;
        while (file.Length - at >= ChunkOverhead
            && BinaryPrimitives.ReadUInt32BigEndian(file.Span[at..]) <= file.Length - at - ChunkOverhead)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.Span[at..]);
            yield return (Encoding.Latin1.GetString(file.Span.Slice(at + 4, 4)), file.Slice(at + 8, length));
            at += length + ChunkOverhead;
        }
    }

    /// <summary>How many bytes the pixel data inflates to, or -1 where it cannot be inflated.</summary>
    private static long Inflated(Stream data)
    {
        try
        {
            using var inflating = new ZLibStream(data, CompressionMode.Decompress);
            var (buffer, total) = (new byte[1 << 16], 0L);
            for (int read; (read = inflating.Read(buffer)) > 0;)
            {
                total += read;
            }

            return total;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }

    /// <summary>
    /// The bytes that the pixel rows take, each with its filter byte, from the header's size, depth, kind of colour and
    /// interlacing; -1 for a header that names none of them.
    /// </summary>
    private static long RowBytes(ReadOnlySpan<byte> layout)
    {
        if (layout.Length < 13)
        {
            return -1;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(layout), BinaryPrimitives.ReadInt32BigEndian(layout[4..]));
        var samples = layout[9] switch { 0 or 3 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
        var bits = samples * layout[8];
        long Rows(long across, long down) => across == 0 || down == 0 ? 0 : down * (1 + (((across * bits) + 7) / 8));
        if (layout[12] == 0)
        {
            return samples == 0 ? -1 : Rows(width, height);
        }

        // The seven passes of an interlaced picture, each a picture of its own: where each starts, and how far apart.
        ReadOnlySpan<(int Column, int Row, int Across, int Down)> passes =
            [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var total = 0L;
        foreach (var (column, row, across, down) in passes)
        {
            total += Rows((width - column + across - 1) / across, (height - row + down - 1) / down);
        }

        return samples == 0 ? -1 : total;
    }

    private (int, int, Insets) ReadHeader(ReadOnlyMemory<byte> file)
    {
        var (width, height, border) = (0, 0, default(Insets));
        foreach (var (name, chunk) in Chunks(file))
        {
            if (name == "IHDR" && chunk.Length >= 8)
            {
                width = BinaryPrimitives.ReadInt32BigEndian(chunk.Span);
                height = BinaryPrimitives.ReadInt32BigEndian(chunk.Span[4..]);
            }
            else if (name == "tEXt" && chunk.Span.StartsWith("border\0"u8))
            {
                var text = Encoding.Latin1.GetString(chunk.Span[(chunk.Span.IndexOf((byte)0) + 1)..]);
                border = Insets.TryParse(text, null, out var insets) ? insets : throw Broken($"'{text}' is not a border");
            }
        }

        return width > 0 && height > 0 ? (width, height, border) : throw Broken("not a PNG picture");
    }

    private ContentException Broken(string problem) => new($"{FilePath}: {problem}");
}
