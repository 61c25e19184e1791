using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>An off-screen surface: either multisampled with depth and a stencil, for a camera, or a plain texture.</summary>
public sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<uint> _buffers = [];

    public RenderTarget(Gpu gpu, int width, int height, bool multisampled = false)
    {
        _gl = gpu.Gl;
        (_handle, Width, Height) = (_gl.GenFramebuffer(), width, height);
        Bind();
        if (multisampled)
        {
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, gpu.Samples);
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, gpu.Samples);
        }
        else
        {
            Texture = new Texture(gpu, width, height);
            _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture.Handle, 0);
        }

        RequireComplete(_gl, this, $"a picture of {width}x{height}");
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture, unless the target is multisampled.</summary>
    public Texture? Texture { get; }

    /// <summary>The target in a field, made anew if it is missing or of another size.</summary>
    public static RenderTarget Ensure(ref RenderTarget? target, Gpu gpu, int width, int height, bool multisampled = false)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            // Cleared first, so that a target that cannot be made leaves no disposed one behind to be disposed again.
            target?.Dispose();
            target = null;
            target = new RenderTarget(gpu, width, height, multisampled);
        }

        return target;
    }

    /// <summary>
    /// Fails at once, having released what was made, unless the bound framebuffer can be drawn to: a driver that cannot
    /// would otherwise leave every frame black without a word.
    /// </summary>
    internal static void RequireComplete(GL gl, IDisposable made, string surface)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            made.Dispose();
            throw new LaunchException($"The graphics driver cannot draw {surface} ({status}).");
        }
    }

    /// <summary>Makes the whole of this target the one that is drawn to.</summary>
    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Makes a part of this target the one that is drawn to, as if it were the whole.</summary>
    public void Bind(PixelArea area)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Binds the target and fills it with a premultiplied colour, at the far depth and an empty stencil.</summary>
    public void Clear(Vector4 color)
    {
        Bind();
        _gl.DepthMask(true);
        _gl.StencilMask(uint.MaxValue);
        _gl.ClearColor(color.X, color.Y, color.Z, color.W);
        _gl.ClearStencil(0);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>
    /// Binds a part of the target, as if it were the whole, and fills that part alone with a premultiplied colour.
    /// </summary>
    public void Clear(Vector4 color, PixelArea area)
    {
        Bind(area);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.DepthMask(true);
        _gl.ClearColor(color.X, color.Y, color.Z, color.W);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Copies the picture into a target, with its bottom left corner at the given pixel, merging its samples.</summary>
    public void CopyTo(RenderTarget other, int x = 0, int y = 0) => CopyTo(other._handle, x, y);

    /// <summary>Copies the picture into the window, with its bottom left corner at the given pixel.</summary>
    public void CopyToWindow(int x, int y) => CopyTo(0, x, y);

    /// <summary>Premultiplied RGBA rows, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        Bind();
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_handle);
        _buffers.ForEach(_gl.DeleteRenderbuffer);
        Texture?.Dispose();
    }

    private void CopyTo(uint framebuffer, int x, int y)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        _gl.BlitFramebuffer(
            0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _buffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
