using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Desktop.Drawing.Space;
using Redoubt.Desktop.Drawing.Ui;
using Redoubt.Desktop.Windowing;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Desktop.Drawing;

/// <summary>
/// Draws a world's cameras and screen canvases, in their one order, into a picture of any size. The game's screen is
/// as large as fits in the middle. Cameras fill the picture, so beyond the screen the field goes on, in shade, and a
/// case's confetti flies on. Canvases stay on the screen, but for the pictures that say they reach the window's edges.
/// </summary>
public sealed class FrameComposer : IDisposable
{
    /// <summary>How dark the field is beyond the screen: next to its edge, and farther off.</summary>
    private const float EdgeShade = 0.72f;
    private const float SideShadeDepth = 0.55f;

    private readonly Gpu _gpu;
    private readonly CameraPainter _cameras;
    private readonly UiPainter _canvases;
    private readonly SideShade _shade;
    private readonly List<(int Order, Component Layer)> _layers = [];
    private RenderTarget? _frame;
    private World? _world;

    public FrameComposer(Gpu gpu, SpritePixels pixels)
    {
        _gpu = gpu;
        _cameras = new CameraPainter(gpu, pixels);
        _canvases = new UiPainter(gpu, pixels);
        _shade = new SideShade(gpu);
    }

    /// <summary>The finished frame, which is good until the next one is composed.</summary>
    public RenderTarget Compose(World world, int width, int height)
    {
        world.Enter();
        _gpu.BeginFrame();
        // A window can be empty for a moment as it is resized, and a picture cannot.
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        var earlier = _frame;
        var frame = RenderTarget.Ensure(ref _frame, _gpu, width, height);
        var fit = ScreenFit.Of(world.ScreenSize, width, height);
        var screen = new PixelArea(fit.Left, height - fit.Top - fit.Height, fit.Width, fit.Height);
        CollectLayers(world);
        if (_layers is not [(_, Camera), ..])
        {
            // Between two scenes there is no field for a frame or two: beside the screen, the last one stays in view.
            if (frame != earlier || world != _world)
            {
                frame.Clear(Vector4.Zero);
                _shade.Paint(screen, width, height, near: 1, far: 1);
            }
            else
            {
                frame.Clear(Vector4.Zero, screen);
            }
        }

        _world = world;

        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].Layer is Camera camera)
            {
                PaintCamera(camera, frame, screen, isFirst: i == 0);
                _canvases.PaintWorld(camera, frame, screen);
            }
            else
            {
                _canvases.PaintScreen((Canvas)_layers[i].Layer, frame, screen);
            }
        }

        return frame;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _cameras.Dispose();
        _canvases.Dispose();
        _shade.Dispose();
    }

    private void PaintCamera(Camera camera, RenderTarget frame, PixelArea screen, bool isFirst)
    {
        var seen = UiPainter.WindowOf(camera.World, frame, screen);
        _cameras.Paint(camera, frame, new PixelArea(0, 0, frame.Width, frame.Height), seen, isFirst);
        if (isFirst)
        {
            _shade.Paint(screen, frame.Width, frame.Height, EdgeShade, SideShadeDepth);
        }
    }

    private void CollectLayers(World world)
    {
        _layers.Clear();
        var (cameras, canvases) = (world.Visuals.Cameras, world.Ui.ScreenCanvases);
        for (var i = 0; i < cameras.Count; i++)
        {
            Insert(cameras[i].Order, cameras[i]);
        }

        for (var i = 0; i < canvases.Count; i++)
        {
            Insert(canvases[i].Order, canvases[i]);
        }
    }

    private void Insert(int order, Component layer)
    {
        var index = _layers.Count;
        while (index > 0 && _layers[index - 1].Order > order)
        {
            index--;
        }

        _layers.Insert(index, (order, layer));
    }
}
