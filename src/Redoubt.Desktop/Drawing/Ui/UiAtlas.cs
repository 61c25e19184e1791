/*
 * Gives each picture a lasting place on an atlas page, keyed by the picture itself. Admit must run
 * before PlaceOf, which throws for a picture without a place. Pages are added as the earlier ones
 * run out of room, and all of them go together in Clear.
 */
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Text;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Packs sprites and glyphs into shared textures as they are first drawn.</summary>
internal sealed class UiAtlas(Gpu gpu, SpritePixels sprites) : IDisposable
{
    private readonly List<AtlasPage> _pages = [];
    private readonly Dictionary<IPicture, AtlasPlace> _places = [];
    private readonly List<IPicture> _newcomers = [];

    /// <summary>Packs the pictures that are new. A screen brings dozens at once, so all cores make their pixels.</summary>
    public void Admit(ReadOnlySpan<UiQuad> quads)
    {
        _newcomers.Clear();
        foreach (ref readonly var quad in quads)
        {
            if (!_places.ContainsKey(quad.Paint.Picture) && !_newcomers.Contains(quad.Paint.Picture))
            {
                _newcomers.Add(quad.Paint.Picture);
            }
        }

        if (_newcomers.Count > 0)
        {
            // Only the pixels are made in parallel; the loop packs and uploads on the calling
            // thread. AsOrdered keeps each result paired with its own picture.
            foreach (var (picture, pixels) in _newcomers.Zip(_newcomers.AsParallel().AsOrdered().Select(PixelsOf)))
            {
                _places[picture] = Add(picture, pixels);
            }
        }
    }

    /// <summary>Where a picture lies that has been admitted.</summary>
    public AtlasPlace PlaceOf(IPicture picture) => _places[picture];

    public void Clear()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
        // Places point into the disposed pages, so they must go too.
        _places.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>
    /// The multiplication copies a glyph's distance into all four channels: 0x80 becomes
    /// 0x80808080.
    /// </summary>
    private uint[] PixelsOf(IPicture picture) => picture is Glyph glyph
        ? Array.ConvertAll(glyph.RenderDistanceField(), distance => distance * 0x01010101u)
        : sprites.Take((Sprite)picture);

    private AtlasPlace Add(IPicture picture, ReadOnlySpan<uint> pixels)
    {
        foreach (var page in _pages)
        {
            if (page.Add(pixels, picture.Width, picture.Height) is { } place)
            {
                return place;
            }
        }

        _pages.Add(new AtlasPage(gpu));
        // A fresh page is empty, so a refusal here means that the picture is too large for any
        // page.
        return _pages[^1].Add(pixels, picture.Width, picture.Height)
            ?? throw new ContentException($"'{picture}' does not fit an atlas page of {AtlasPage.Size} pixels");
    }
}
