using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>A premultiplied texture for each sprite that a decal shows, with its top row at v = 0.</summary>
internal sealed class SpriteTextures(Gpu gpu, SpritePixels pixels) : IDisposable
{
    private readonly Dictionary<string, Texture> _textures = [];

    public Texture Of(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite.FilePath, out var texture))
        {
            _textures[sprite.FilePath] = texture = Texture.Of(gpu, sprite.Width, sprite.Height, pixels.Take(sprite));
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture.Dispose();
        }
    }
}
