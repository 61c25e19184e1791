using Redoubt.Desktop.Drawing.Gl;
using Silk.NET.OpenGL;
using Texture = Redoubt.Desktop.Drawing.Gl.Texture;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>The depth of the ground in view and of what stands on it, as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>World units round the middle of the view that the map covers at most.</summary>
    private const float WidestRadius = 70;

    /// <summary>World units of room for what rises into view from ground just outside it.</summary>
    private const float Margin = 2;

    /// <summary>World units toward the sun and away from it that the map's depth spans.</summary>
    private const float Reach = 120;

    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _texture;
    private readonly int _size;
    private float _radius;

    public unsafe ShadowMap(Gpu gpu)
    {
        _gl = gpu.Gl;
        _size = gpu.IsSoftware ? 896 : 2048;
        (_framebuffer, _texture) = (_gl.GenFramebuffer(), _gl.GenTexture());
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        var side = (uint)_size;
        _gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent32f, side, side, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        Texture.SetSampling(_gl, GLEnum.Linear, GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _texture, 0);
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
        RenderTarget.RequireComplete(_gl, this, $"shadows into a map of {_size}x{_size}");
    }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Aims the map at the ground in view, and makes it the cleared target to draw the casters to.</summary>
    public void Begin(in View view)
    {
        var sunView = Matrix4x4.CreateLookToLeftHanded(default, view.Sunlight, Vector3.Cross(view.Sunlight, Vectors.Right));
        var seen = view.Seen;
        var middle = GroundAt(view, seen.Center);
        var farthest = Math.Max(
            Vector3.Distance(middle, GroundAt(view, seen.Max)), Vector3.Distance(middle, GroundAt(view, seen.Min)));

        // The map keeps its scale while the view turns and moves by whole texels, or the edges of shadows would crawl.
        _radius = MathF.Ceiling(Math.Min(farthest + Margin, WidestRadius));
        var texel = 2 * _radius / _size;
        var centre = Vector3.Round(Vector3.Transform(middle, sunView) / texel) * texel;
        ViewProjection =
            sunView * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(1 / _radius, 1 / _radius, 1 / Reach);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)_size, (uint)_size);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Hands the finished map to the program in use.</summary>
    public void ApplyTo(ShaderProgram program)
    {
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        program.Set("toShadowMap", ViewProjection * ClipToMap);
        program.Set("shadowTexel", 1f / _size);
        program.Set("shadowBias", 2 * _radius / _size * (_size > 1024 ? 2.4f : 1.2f));
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_texture);
    }

    private static Vector3 GroundAt(in View view, Vector2 screenPoint)
    {
        var ray = view.Camera.ScreenPointToRay(screenPoint);
        return ray.PointAt(ray.Direction.Y < 0 ? Math.Min(ray.Origin.Y / -ray.Direction.Y, view.Camera.Far) : WidestRadius);
    }
}
