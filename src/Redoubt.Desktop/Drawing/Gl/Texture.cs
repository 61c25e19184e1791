using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>A smoothly filtered, edge-clamped picture of one or four byte channels.</summary>
public sealed class Texture : IDisposable
{
    private readonly GL _gl;
    private readonly PixelFormat _format;
    private readonly bool _mipmaps;
    private bool _isChanged;

    /// <summary>Makes a texture from rows of pixels, the first at v = 0; with no pixels its content is undefined.</summary>
    public unsafe Texture(Gpu gpu, int width, int height, ReadOnlySpan<byte> pixels, int channels = 4, bool mipmaps = false)
    {
        _gl = gpu.Gl;
        _format = channels == 1 ? PixelFormat.Red : PixelFormat.Rgba;
        _mipmaps = mipmaps;
        (Handle, Width, Height) = (_gl.GenTexture(), width, height);
        Bind();
        var storage = channels == 1 ? InternalFormat.R8 : InternalFormat.Rgba8;
        fixed (byte* data = pixels)
        {
            _gl.TexImage2D(
                TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, _format, PixelType.UnsignedByte, data);
        }

        SetSampling(_gl, mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear, GLEnum.ClampToEdge);
        RefreshMipmaps();
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    public void Bind(int unit = 0)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (_isChanged)
        {
            RefreshMipmaps();
        }
    }

    /// <summary>Keeps the picture from being read, or kept up to date, at more than so many halvings.</summary>
    public void LimitMipmaps(int smallestLevel)
    {
        Bind();
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, smallestLevel);
    }

    /// <summary>Replaces a rectangle of the picture. The mipmaps catch up when it is next bound.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, _format, PixelType.UnsignedByte, pixels);
        _isChanged = true;
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    /// <summary>Sets how the bound texture is read.</summary>
    internal static void SetSampling(GL gl, GLEnum shrinkFilter, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinkFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    private void RefreshMipmaps()
    {
        _isChanged = false;
        if (_mipmaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }
}
