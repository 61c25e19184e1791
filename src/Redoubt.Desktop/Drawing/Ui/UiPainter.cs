using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Visuals.Cameras;
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>
/// Paints canvases onto the screen's part of a target, in one draw call for as long as the atlas page stays the same and
/// no picture that reaches the window's edges comes between.
/// </summary>
internal sealed class UiPainter(Gpu gpu, SpritePixels sprites) : IDisposable
{
    private readonly UiDrawList _list = new();
    private readonly UiAtlas _atlas = new(gpu, sprites);
    private readonly ShaderProgram _program = new(gpu, "ui");
    private readonly List<Vertex> _vertices = [];

    private readonly StreamMesh<Vertex> _mesh =
        new(gpu, VertexField.Float2, VertexField.Float2, VertexField.Float4, VertexField.Float2);

    private World? _world;

    /// <summary>Paints a screen canvas onto the part of the target where the screen lies.</summary>
    public void PaintScreen(Canvas canvas, RenderTarget target, PixelArea screen)
    {
        _list.Collect(canvas, WindowOf(canvas.World, target, screen));
        Paint(canvas.World, target, screen);
    }

    /// <summary>Paints all the world canvases that a camera sees.</summary>
    public void PaintWorld(Camera camera, RenderTarget target, PixelArea screen)
    {
        _list.Collect(camera);
        Paint(camera.World, target, screen);
    }

    /// <summary>The whole target, measured in the screen's own units from its bottom left corner.</summary>
    public static Area WindowOf(World world, RenderTarget target, PixelArea screen)
    {
        var units = world.ScreenSize / new Vector2(screen.Width, screen.Height);
        return new Area(
            -new Vector2(screen.X, screen.Y) * units, new Vector2(target.Width - screen.X, target.Height - screen.Y) * units);
    }

    public void Dispose()
    {
        _mesh.Dispose();
        _program.Dispose();
        _atlas.Dispose();
    }

    private void Paint(World world, RenderTarget target, PixelArea screen)
    {
        // Pictures belong to their world, so those of an earlier one will never be asked for again.
        if (world != _world)
        {
            _world = world;
            _atlas.Clear();
        }

        _atlas.Admit(_list.Quads);
        target.Bind();
        gpu.UseOverlayState();
        _program.Use();
        _program.Set("screenCorner", new Vector2(screen.X, screen.Y));
        _program.Set("targetSize", new Vector2(target.Width, target.Height));
        _program.Set("pixelsPerUnit", screen.Height / world.ScreenSize.Y);
        var gl = gpu.Gl;
        gl.Scissor(screen.X, screen.Y, (uint)screen.Width, (uint)screen.Height);
        KeepToScreen(true);

        AtlasPage? page = null;
        var reachesWindow = false;
        foreach (ref readonly var quad in _list.Quads)
        {
            var place = _atlas.PlaceOf(quad.Paint.Picture);
            if (place.Page != page || quad.ReachesWindow != reachesWindow)
            {
                Flush(page);
                page = place.Page;
                if (quad.ReachesWindow != reachesWindow)
                {
                    reachesWindow = quad.ReachesWindow;
                    KeepToScreen(!reachesWindow);
                }
            }

            var field = new Vector2(quad.Paint.Edge, quad.Paint.Range);
            foreach (var corner in (ReadOnlySpan<UiCorner>)[quad.A, quad.B, quad.C, quad.D])
            {
                _vertices.Add(new Vertex(corner.Position, place.Origin + (corner.Uv * place.Extent), quad.Paint.Tint, field));
            }
        }

        Flush(page);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void KeepToScreen(bool isKept)
    {
        if (isKept)
        {
            gpu.Gl.Enable(EnableCap.ScissorTest);
        }
        else
        {
            gpu.Gl.Disable(EnableCap.ScissorTest);
        }
    }

    private void Flush(AtlasPage? page)
    {
        page?.Bind();
        _mesh.DrawQuads(CollectionsMarshal.AsSpan(_vertices));
        _vertices.Clear();
    }

    private readonly record struct Vertex(Vector2 Position, Vector2 AtlasPoint, Vector4 Tint, Vector2 Field);
}
