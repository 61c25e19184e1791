using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Redoubt.Engine.Ui;
using StbImageSharp;

namespace Redoubt.Desktop.Drawing;

/// <summary>Decodes sprites, on the spot or ahead of need, and from any thread.</summary>
public sealed class SpritePixels
{
    private readonly ConcurrentDictionary<string, Lazy<uint[]>> _images = new();

    /// <summary>The sprite's premultiplied RGBA rows, top row first. They go into a texture, so no copy is kept.</summary>
    public uint[] Take(Sprite sprite) =>
        _images.TryRemove(Path.GetFullPath(sprite.FilePath), out var image) ? image.Value : Decode(sprite.FilePath);

    /// <summary>Decodes every sprite in a folder, the dearest first.</summary>
    public void DecodeAhead(string folder)
    {
        var files = new DirectoryInfo(folder).EnumerateFiles("*.png", SearchOption.AllDirectories);
        foreach (var file in files.OrderByDescending(file => file.Length))
        {
            _ = _images.GetOrAdd(file.FullName, static path => new(() => Decode(path))).Value;
        }
    }

    /// <exception cref="ContentException">The file is no PNG picture that can be decoded.</exception>
    private static uint[] Decode(string path)
    {
        byte[] pixels;
        try
        {
            pixels = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha).Data;
        }
        catch (Exception spoilt) when (spoilt is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // The decoder's own reasons are not meant for reading.
            throw new ContentException($"{path}: not a PNG picture that can be decoded");
        }

        for (var i = 0; i < pixels.Length; i += 4)
        {
            for (var channel = i; channel < i + 3; channel++)
            {
                pixels[channel] = (byte)(((pixels[channel] * pixels[i + 3]) + 127) / 255);
            }
        }

        return MemoryMarshal.Cast<byte, uint>(pixels).ToArray();
    }
}
