using System.Runtime.CompilerServices;
using Redoubt.Desktop.Drawing.Gl;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Where a picture lies in the atlas: its bottom-left corner, and the way from there to its top-right one.</summary>
internal readonly record struct AtlasPlace(AtlasPage Page, Vector2 Origin, Vector2 Extent);

/// <summary>One texture of the atlas.</summary>
internal sealed class AtlasPage(Gpu gpu) : IDisposable
{
    /// <summary>The side of a page, in pixels.</summary>
    public const int Size = 2048;

    // Each picture repeats its rim this far, so that none of the smaller levels mixes it with a neighbour.
    private const int SmallestLevel = 2;
    private const int Gutter = 1 << SmallestLevel;

    private readonly ShelfPacker _packer = new(Size);
    private readonly Texture _texture = new(gpu, Size, Size, SmallestLevel);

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

        // Left to the driver, every new digit in a battle would have the whole page halved again.
        for (var level = 0; level <= SmallestLevel; level++)
        {
            var (across, down) = (cellWidth >> level, cellHeight >> level);
            cell = level == 0 ? cell : Halve(cell, across, down);
            _texture.Write(level, left >> level, top >> level, across, down, cell);
        }

        return new AtlasPlace(this, new Vector2(left + Gutter, top + Gutter + height) / Size, new Vector2(width, -height) / Size);
    }

    public void Bind() => _texture.Bind();

    public void Dispose() => _texture.Dispose();

    /// <summary>Averages every two by two pixels, into a picture of the given size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint[] Halve(uint[] pixels, int width, int height)
    {
        const uint EveryOtherChannel = 0x00FF00FF;
        const uint Rounding = 0x00020002;

        var halved = new uint[width * height];
        for (var i = 0; i < halved.Length; i++)
        {
            var upper = 2 * (i + (i / width * width));
            var lower = upper + (2 * width);
            var (even, odd) = (Rounding, Rounding);
            foreach (var pixel in (ReadOnlySpan<uint>)[pixels[upper], pixels[upper + 1], pixels[lower], pixels[lower + 1]])
            {
                even += pixel & EveryOtherChannel;
                odd += (pixel >> 8) & EveryOtherChannel;
            }

            halved[i] = ((even >> 2) & EveryOtherChannel) | (((odd >> 2) & EveryOtherChannel) << 8);
        }

        return halved;
    }

    private static int CellLength(int pixels) => (pixels + (3 * Gutter) - 1) / Gutter * Gutter;
}
