/*
 * Renders one camera's view into a multisampled target of its own and then puts it into the frame,
 * by plain copy or by blending. Paint first gathers the visible renderers into the mesh and card
 * painters, then draws them in an order that depends on OpenGL state set along the way. Both
 * painters hold what was gathered only for the current view, so gathering must come before drawing
 * for each camera. The two targets are kept between calls and shared by all cameras painted here.
 */
using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Engine.Visuals.Particles;
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Space;

/// <summary>Draws what a camera sees, multisampled, and lays the result over the frame.</summary>
internal sealed class CameraPainter(Gpu gpu, SpritePixels sprites) : IDisposable
{
    private static readonly Vector2[] WholeScreen = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private readonly MeshPainter _meshes = new(gpu);
    private readonly CardPainter _cards = new(gpu, sprites);
    private readonly ShaderProgram _copy = new(gpu, "copy");
    private readonly StreamMesh<Vector2> _screen = new(gpu, VertexField.Float2);
    /// <summary>
    /// Null until the first Paint; the overlay stays null until some camera has to be blended.
    /// </summary>
    private RenderTarget? _samples;
    private RenderTarget? _overlay;

    /// <summary>
    /// Paints what a camera sees of the part <paramref name="seen"/> of its screen, in screen units, into an area of the
    /// frame. Leaves the frame bound and in the overlay state. With nothing under it, the view simply replaces the area.
    /// </summary>
    public void Paint(Camera camera, RenderTarget frame, PixelArea area, Area seen, bool isFirst)
    {
        var samples = RenderTarget.Ensure(ref _samples, gpu, area.Width, area.Height, multisampled: true);
        var view = new View(camera, seen);
        Gather(view);
        Draw(view, samples);

        gpu.UseOverlayState();
        // A view that lies over nothing, or whose background is opaque, needs no blending, which
        // saves the second target and the textured quad.
        if (isFirst || camera.Background.A >= 1)
        {
            samples.CopyTo(frame, area.X, area.Y);
            frame.Bind();
            return;
        }

        var overlay = RenderTarget.Ensure(ref _overlay, gpu, area.Width, area.Height);
        // The multisampled result has to be resolved into a plain texture before the copy shader
        // can sample it.
        samples.CopyTo(overlay);
        frame.Bind(area);
        overlay.Texture!.Bind();
        _copy.Use();
        _copy.Set("corner", new Vector2(area.X, area.Y));
        _screen.DrawQuads(WholeScreen);
        frame.Bind();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _cards.Dispose();
        _copy.Dispose();
        _screen.Dispose();
        _samples?.Dispose();
        _overlay?.Dispose();
    }

    private void Gather(in View view)
    {
        var renderers = view.Camera.World.Visuals.Renderers;
        // The figure layers must be known before the first Add, which sorts each copy by them, so
        // the renderers are walked twice.
        _meshes.Begin(FiguresOf(view, renderers));
        for (var i = 0; i < renderers.Count; i++)
        {
            // A renderer on a layer hidden from the camera becomes null, which matches no case.
            // The emitter with a mesh must stay ahead of the plain emitter, which would match it
            // too.
            switch (view.Camera.Layers.Has(renderers[i].SceneObject.Layer) ? renderers[i] : null)
            {
                case MeshSource source:
                    _meshes.Add(view, source);
                    break;
                case ParticleEmitter { Mesh: { } mesh } emitter:
                    _meshes.Add(view, emitter, mesh);
                    break;
                case ParticleEmitter emitter:
                    _cards.Add(view, emitter);
                    break;
                case Ribbon ribbon:
                    _cards.Add(view, ribbon);
                    break;
                case ProjectedDecal decal:
                    _cards.Add(decal);
                    break;
            }
        }
    }

    /// <summary>The layers that the scenery which this camera sees gives way to.</summary>
    private static LayerMask FiguresOf(in View view, IReadOnlyList<Renderer> renderers)
    {
        var figures = default(LayerMask);
        for (var i = 0; i < renderers.Count; i++)
        {
            // Judged by layer alone, not by whether the scenery is faded or inside the view. An
            // empty result lets the mesh painter leave out its stencil work.
            if (renderers[i] is MeshSource { GivesWayTo.Bits: not 0 } source && view.Camera.Layers.Has(source.SceneObject.Layer))
            {
                figures |= source.GivesWayTo;
            }
        }

        return figures;
    }

    private void Draw(in View view, RenderTarget samples)
    {
        var gl = gpu.Gl;
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        // See-through meshes are drawn twice, depth first and then colour, and the second round
        // has exactly the depth of the first, so equal depths must pass.
        gl.DepthFunc(DepthFunction.Lequal);
        _meshes.DrawShadows(view);

        var background = view.Camera.Background;
        // Comes after the shadows, which change the bound target. The colour is premultiplied:
        // white at alpha 0.5 clears to 0.5 in all four channels.
        samples.Clear(new Vector4(background.R, background.G, background.B, 1) * background.A);
        _meshes.DrawSolid(view);

        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        // Cards are tested against the solids but must not hide one another. DrawBlended switches
        // depth writes and culling back on, so it has to follow the cards.
        gl.DepthMask(false);
        _cards.Draw(view);
        _meshes.DrawBlended(view);
    }
}
