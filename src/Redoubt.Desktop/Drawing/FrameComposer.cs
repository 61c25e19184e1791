using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Desktop.Drawing.Space;
using Redoubt.Desktop.Drawing.Ui;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Desktop.Drawing;

/// <summary>Draws a world's cameras and screen canvases, in their one order, into a picture of any size.</summary>
public sealed class FrameComposer : IDisposable
{
    private readonly Gpu _gpu;
    private readonly CameraPainter _cameras;
    private readonly UiPainter _canvases;
    private readonly List<(int Order, Component Layer)> _layers = [];
    private RenderTarget? _frame;

    public FrameComposer(Gpu gpu, SpritePixels pixels)
    {
        _gpu = gpu;
        _cameras = new CameraPainter(gpu, pixels);
        _canvases = new UiPainter(gpu, pixels);
    }

    /// <summary>The finished frame, which is good until the next one is composed.</summary>
    public RenderTarget Compose(World world, int width, int height)
    {
        world.Enter();
        _gpu.BeginFrame();
        var frame = RenderTarget.Ensure(ref _frame, _gpu, width, height);
        CollectLayers(world);
        if (_layers is not [(_, Camera), ..])
        {
            frame.Clear(Vector4.Zero);
            _gpu.UseOverlayState();
        }

        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].Layer is Camera camera)
            {
                _cameras.Paint(camera, frame, isFirst: i == 0);
                _canvases.PaintWorld(camera, height);
            }
            else
            {
                _canvases.PaintScreen((Canvas)_layers[i].Layer, height);
            }
        }

        return frame;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _cameras.Dispose();
        _canvases.Dispose();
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
