using System.Buffers.Binary;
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

    private (int, int, Insets) ReadHeader(ReadOnlySpan<byte> file)
    {
        var (width, height, border) = (0, 0, default(Insets));
        var rest = file.StartsWith(Signature) ? file[Signature.Length..] : [];
        while (rest.Length >= ChunkOverhead && BinaryPrimitives.ReadUInt32BigEndian(rest) <= rest.Length - ChunkOverhead)
        {
            var chunk = rest.Slice(4, 4 + BinaryPrimitives.ReadInt32BigEndian(rest));
            if (chunk.StartsWith("IHDR"u8) && chunk.Length >= 12)
            {
                width = BinaryPrimitives.ReadInt32BigEndian(chunk[4..]);
                height = BinaryPrimitives.ReadInt32BigEndian(chunk[8..]);
            }
            else if (chunk.StartsWith("tEXtborder\0"u8))
            {
                var text = Encoding.Latin1.GetString(chunk[(chunk.IndexOf((byte)0) + 1)..]);
                border = Insets.TryParse(text, null, out var insets) ? insets : throw Broken($"'{text}' is not a border");
            }

            rest = rest[(chunk.Length + 8)..];
        }

        return width > 0 && height > 0 ? (width, height, border) : throw Broken("not a PNG picture");
    }

    private ContentException Broken(string problem) => new($"{FilePath}: {problem}");
}
