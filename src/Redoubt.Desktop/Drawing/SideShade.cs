using Redoubt.Desktop.Drawing.Gl;

namespace Redoubt.Desktop.Drawing;

/// <summary>
/// Darkens a picture round the game's screen. The field drawn on beyond the screen then reads as lying in shade, and
/// the screen's edge as the edge of play, where the interface ends.
/// </summary>
internal sealed class SideShade(Gpu gpu) : IDisposable
{
    /// <summary>Shares of a screen's height over which the shade fades from its depth at the screen's edge.</summary>
    private const float EdgeReach = 0.03f;

    private readonly ShaderProgram _program = new(gpu, "shade");
    private readonly StreamMesh<Vector2> _mesh = new(gpu, VertexField.Float2);
    private readonly Vector2[] _corners = new Vector2[16];

    /// <summary>
    /// Shades the bound target, which is so many pixels large, outside the screen: <paramref name="near"/> deep at the
    /// screen's edge and <paramref name="far"/> beyond. With both at 1 the screen stands between flat dark bars.
    /// </summary>
    public void Paint(PixelArea screen, int width, int height, float near, float far)
    {
        var (low, high) = (new Vector2(screen.X, screen.Y), new Vector2(screen.X + screen.Width, screen.Y + screen.Height));
        var count = 0;
        Bar(ref count, new Vector2(0, 0), new Vector2(low.X, height));
        Bar(ref count, new Vector2(high.X, 0), new Vector2(width, height));
        Bar(ref count, low with { Y = 0 }, high with { Y = low.Y });
        Bar(ref count, low with { Y = high.Y }, high with { Y = height });
        if (count == 0)
        {
            return;
        }

        gpu.UseOverlayState();
        _program.Use();
        _program.Set("frameSize", new Vector2(width, height));
        _program.Set("screenMin", low);
        _program.Set("screenMax", high);
        _program.Set("near", near);
        _program.Set("far", far);
        _program.Set("reach", Math.Max(1, EdgeReach * screen.Height));
        _mesh.DrawQuads(_corners.AsSpan(0, count));
    }

    public void Dispose()
    {
        _mesh.Dispose();
        _program.Dispose();
    }

    private void Bar(ref int count, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        _corners[count++] = min;
        _corners[count++] = new Vector2(max.X, min.Y);
        _corners[count++] = max;
        _corners[count++] = new Vector2(min.X, max.Y);
    }
}
