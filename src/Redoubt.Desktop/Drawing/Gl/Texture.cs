using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>A smoothly filtered, edge-clamped RGBA picture.</summary>
public sealed class Texture : IDisposable
{
    private readonly GL _gl;

    /// <summary>Makes a texture of undefined content, with room for so many halvings of it.</summary>
    public unsafe Texture(Gpu gpu, int width, int height, int smallestLevel = 0)
    {
        _gl = gpu.Gl;
        (Handle, Width, Height) = (_gl.GenTexture(), width, height);
        Bind();
        SetSampling(_gl, smallestLevel > 0 ? GLEnum.LinearMipmapNearest : GLEnum.Linear, GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, smallestLevel);
        for (var level = 0; level <= smallestLevel; level++)
        {
            var (across, down) = ((uint)Math.Max(width >> level, 1), (uint)Math.Max(height >> level, 1));
            _gl.TexImage2D(
                GLEnum.Texture2D, level, InternalFormat.Rgba8, across, down, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        }
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Makes a texture and all its halvings from rows of pixels, the first at v = 0.</summary>
    public static Texture Of(Gpu gpu, int width, int height, ReadOnlySpan<uint> pixels)
    {
        var texture = new Texture(gpu, width, height, smallestLevel: int.Log2(Math.Max(width, height)));
        texture.Write(level: 0, 0, 0, width, height, pixels);
        gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }

    public void Bind(int unit = 0)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Replaces a rectangle of one level, given in that level's pixels.</summary>
    public void Write(int level, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        Bind();
        _gl.TexSubImage2D(GLEnum.Texture2D, level, x, y, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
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
}
