using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Where a picture lies in the atlas: its bottom-left corner, and the way from there to its top-right one.</summary>
internal readonly record struct AtlasPlace(AtlasPage Page, Vector2 Origin, Vector2 Extent);

/// <summary>One texture of the atlas.</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    // Each picture repeats its rim this far, so that none of the smaller levels mixes it with a neighbour.
    private const int SmallestLevel = 2;
    private const int Gutter = 1 << SmallestLevel;

    private readonly ShelfPacker _packer = new(Size);
    private readonly Texture _texture;

    public AtlasPage(Gpu gpu)
    {
        _texture = new Texture(gpu, Size, Size, [], mipmaps: true);
        _texture.LimitMipmaps(SmallestLevel);
    }

    /// <summary>Copies in premultiplied pixels, the top row first; none when there is no room for them.</summary>
    public AtlasPlace? Add(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (cellWidth, cellHeight) = (CellLength(width), CellLength(height));
        if (_packer.Take(cellWidth, cellHeight) is not var (left, top))
        {
            return null;
        }

        var cell = new uint[cellWidth * cellHeight];
        for (var y = 0; y < cellHeight; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - Gutter, 0, height - 1) * width, width);
            var row = cell.AsSpan(y * cellWidth, cellWidth);
            row[..Gutter].Fill(source[0]);
            source.CopyTo(row[Gutter..]);
            row[(Gutter + width)..].Fill(source[^1]);
        }

        _texture.Write(left, top, cellWidth, cellHeight, MemoryMarshal.AsBytes(cell.AsSpan()));
        return new AtlasPlace(this, new Vector2(left + Gutter, top + Gutter + height) / Size, new Vector2(width, -height) / Size);
    }

    public void Bind() => _texture.Bind();

    public void Dispose() => _texture.Dispose();

    private static int CellLength(int pixels) => (pixels + (3 * Gutter) - 1) / Gutter * Gutter;
}
