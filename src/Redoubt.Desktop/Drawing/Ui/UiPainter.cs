using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Paints canvases into the bound target, in one draw call for as long as the atlas page stays the same.</summary>
internal sealed class UiPainter(Gpu gpu, SpritePixels sprites) : IDisposable
{
    private readonly UiDrawList _list = new();
    private readonly UiAtlas _atlas = new(gpu, sprites);
    private readonly ShaderProgram _program = new(gpu, "ui");
    private readonly List<Vertex> _vertices = [];

    private readonly StreamMesh<Vertex> _mesh =
        new(gpu, VertexField.Float2, VertexField.Float2, VertexField.Float4, VertexField.Float2);

    private World? _world;

    /// <summary>Paints a screen canvas into a target that is so many pixels high.</summary>
    public void PaintScreen(Canvas canvas, int targetHeight)
    {
        _list.Collect(canvas);
        Paint(canvas.World, targetHeight);
    }

    /// <summary>Paints all the world canvases that a camera sees.</summary>
    public void PaintWorld(Camera camera, int targetHeight)
    {
        _list.Collect(camera);
        Paint(camera.World, targetHeight);
    }

    public void Dispose()
    {
        _mesh.Dispose();
        _program.Dispose();
        _atlas.Dispose();
    }

    private void Paint(World world, int targetHeight)
    {
        // Pictures belong to their world, so those of an earlier one will never be asked for again.
        if (world != _world)
        {
            _world = world;
            _atlas.Clear();
        }

        _atlas.Admit(_list.Quads);
        gpu.UseOverlayState();
        _program.Use();
        _program.Set("screenSize", world.ScreenSize);
        _program.Set("pixelsPerUnit", targetHeight / world.ScreenSize.Y);

        AtlasPage? page = null;
        foreach (ref readonly var quad in _list.Quads)
        {
            var place = _atlas.PlaceOf(quad.Paint.Picture);
            if (place.Page != page)
            {
                Flush(page);
                page = place.Page;
            }

            var field = new Vector2(quad.Paint.Edge, quad.Paint.Range);
            foreach (var corner in (ReadOnlySpan<UiCorner>)[quad.A, quad.B, quad.C, quad.D])
            {
                _vertices.Add(new Vertex(corner.Position, place.Origin + (corner.Uv * place.Extent), quad.Paint.Tint, field));
            }
        }

        Flush(page);
    }

    private void Flush(AtlasPage? page)
    {
        page?.Bind();
        _mesh.DrawQuads(CollectionsMarshal.AsSpan(_vertices));
        _vertices.Clear();
    }

    private readonly record struct Vertex(Vector2 Position, Vector2 AtlasPoint, Vector4 Tint, Vector2 Field);
}
