/*
 * Holds an image in one byte array, which can be filled from a frame read back from the graphics
 * card, patched together from other pictures and saved as PNG. Reading, pasting and converting all
 * reach the bytes through Row, whose slice throws for a row outside the picture.
 */
using static SDL.SDL3;

namespace Redoubt.Desktop.Drawing;

/// <summary>Pixels in memory: RGBA with straight alpha, top row first.</summary>
public sealed class Picture(int width, int height)
{
    private readonly byte[] _pixels = new byte[width * height * 4];

    public int Width => width;

    public int Height => height;

    public Color this[int x, int y] => Row(y)[(x * 4)..] is [var r, var g, var b, var a, ..]
        ? Color.From(new Vector4(r, g, b, a) / 255)
        : throw new ArgumentOutOfRangeException(nameof(x));

    /// <summary>Makes a picture of premultiplied rows that start at the bottom, as OpenGL gives them.</summary>
    public static Picture FromFrame(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            var row = picture.Row(y);
            pixels.Slice((height - 1 - y) * width * 4, width * 4).CopyTo(row);
            for (var i = 0; i < row.Length; i++)
            {
                // The index i | 3 is that of the pixel's alpha, which stays unchanged while its
                // colours are divided by it. Alpha 0 would divide by zero and 255 changes nothing.
                // A 64 at alpha 128 becomes 127; additive light can exceed its alpha, hence the
                // cap.
                if (i % 4 < 3 && row[i | 3] is > 0 and < 255 and var alpha)
                {
                    row[i] = (byte)Math.Min(255, row[i] * 255 / alpha);
                }
            }
        }

        return picture;
    }

    /// <summary>
    /// Overwrites without blending. The other picture must fit wholly, or a slice or copy throws
    /// with earlier rows already pasted.
    /// </summary>
    public void Paste(Picture other, int left, int top)
    {
        for (var y = 0; y < other.Height; y++)
        {
            other.Row(y).CopyTo(Row(top + y)[(left * 4)..]);
        }
    }

    /// <summary>Writes a PNG file, and the folder that it is in.</summary>
    public unsafe void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (byte* pixels = _pixels)
        {
            // The surface borrows the pinned array, so it must be destroyed before the fixed block
            // ends.
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, width * 4);
            bool isSaved = SDL_SavePNG(surface, path);
            SDL_DestroySurface(surface);
            if (!isSaved)
            {
                throw new IOException($"Cannot write '{path}': {SDL_GetError()}");
            }
        }
    }

    private Span<byte> Row(int y) => _pixels.AsSpan(y * width * 4, width * 4);
}
