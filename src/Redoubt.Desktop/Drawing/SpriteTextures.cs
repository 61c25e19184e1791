/*
 * Keeps one texture per sprite file path, decoded and uploaded at the first request and held until
 * disposal.
 */
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using StbImageSharp;

namespace Redoubt.Desktop.Drawing;

/// <summary>A premultiplied texture for each sprite that asks for one, with its top row at v = 0.</summary>
internal sealed class SpriteTextures(Gpu gpu) : IDisposable
{
    private readonly Dictionary<string, Texture> _textures = [];

    public Texture Of(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite.FilePath, out var texture))
        {
            var image = Decode(sprite);
            // Later requests for the same path get this texture without another decode, even if
            // the file on disk has changed since.
            _textures[sprite.FilePath] = texture = new Texture(gpu, image.Width, image.Height, image.Data, mipmaps: true);
        }

        return texture;
    }

    /// <summary>The sprite's premultiplied RGBA rows, top row first.</summary>
    public static ImageResult Decode(Sprite sprite)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(sprite.FilePath), ColorComponents.RedGreenBlueAlpha);
        var pixels = image.Data;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            for (var channel = i; channel < i + 3; channel++)
            {
                // Adding 127 rounds to the nearest value where plain division would cut down:
                // colour 3 at alpha 128 gives (384 + 127) / 255 = 2, not 1. Alpha itself stays as
                // decoded.
                pixels[channel] = (byte)(((pixels[channel] * pixels[i + 3]) + 127) / 255);
            }
        }

        return image;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture.Dispose();
        }
    }
}
