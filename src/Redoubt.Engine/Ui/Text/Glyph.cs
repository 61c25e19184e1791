using Redoubt.Engine.Ui.Drawing;

namespace Redoubt.Engine.Ui.Text;

/// <summary>One character of a font. Its measures are in ems, from the pen's place on the baseline.</summary>
public sealed class Glyph : IPicture
{
    /// <summary>How many ems the distance field reaches to either side of the contour, which lies at the value 0.5.</summary>
    public const float Spread = 0.25f;

    private readonly Font _font;

    internal Glyph(Font font, int index, float advance, Area pixels)
    {
        _font = font;
        Index = index;
        Advance = advance;
        (Width, Height) = ((int)pixels.Size.X, (int)pixels.Size.Y);
        Bounds = new Area(pixels.Min / Font.PixelsPerEm, pixels.Max / Font.PixelsPerEm);
    }

    public int Width { get; }

    public int Height { get; }

    public float Advance { get; }

    /// <summary>What the distance field covers; empty for a blank.</summary>
    public Area Bounds { get; }

    internal int Index { get; }

    /// <summary>One byte a pixel, the top row first, higher inside the character.</summary>
    public byte[] RenderDistanceField() => _font.RenderDistanceField(this);
}
