namespace Redoubt.Engine.Ui.Drawing;

/// <summary>Something that a painter keeps in its atlas: a sprite or a glyph.</summary>
public interface IPicture
{
    int Width { get; }

    int Height { get; }
}
