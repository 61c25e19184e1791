using Redoubt.Desktop.Drawing.Gl;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop.Drawing;

/// <summary>Draws any world off screen, just as the window would. It needs a display, which may be a virtual one.</summary>
public sealed class Photographer : IDisposable
{
    private readonly GameWindow _window = GameWindow.OpenHidden();
    private readonly FrameComposer _composer;

    public Photographer()
    {
        try
        {
            _composer = new FrameComposer(Gpu, new SpritePixels());
        }
        catch
        {
            _window.Dispose();
            throw;
        }
    }

    /// <summary>Holds the counts of the last frame.</summary>
    public Gpu Gpu => _window.Gpu;

    /// <summary>Draws a frame and waits until it is finished, without reading it back.</summary>
    public RenderTarget Draw(World world, int width = 540, int height = 960)
    {
        var frame = _composer.Compose(world, width, height);
        Gpu.Gl.Finish();
        return frame;
    }

    public Picture Take(World world, int width = 540, int height = 960) =>
        Picture.FromFrame(width, height, Draw(world, width, height).ReadPixels());

    public void Dispose()
    {
        _composer.Dispose();
        _window.Dispose();
    }
}
