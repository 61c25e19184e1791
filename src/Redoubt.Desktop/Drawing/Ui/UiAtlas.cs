using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Text;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Packs sprites and glyphs into shared textures as they are first drawn.</summary>
internal sealed class UiAtlas(Gpu gpu) : IDisposable
{
    private readonly List<AtlasPage> _pages = [];
    private readonly Dictionary<IPicture, AtlasPlace> _places = [];

    public AtlasPlace PlaceOf(IPicture picture) =>
        _places.TryGetValue(picture, out var place) ? place : _places[picture] = Add(picture);

    public void Clear()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
        _places.Clear();
    }

    public void Dispose() => Clear();

    private static ReadOnlySpan<uint> PixelsOf(IPicture picture) => picture is Glyph glyph
        ? Array.ConvertAll(glyph.RenderDistanceField(), distance => distance * 0x01010101u)
        : MemoryMarshal.Cast<byte, uint>(SpriteTextures.Decode((Sprite)picture).Data);

    private AtlasPlace Add(IPicture picture)
    {
        var pixels = PixelsOf(picture);
        foreach (var page in _pages)
        {
            if (page.Add(pixels, picture.Width, picture.Height) is { } place)
            {
                return place;
            }
        }

        _pages.Add(new AtlasPage(gpu));
        return _pages[^1].Add(pixels, picture.Width, picture.Height)
            ?? throw new ContentException($"'{picture}' does not fit an atlas page of {AtlasPage.Size} pixels");
    }
}
