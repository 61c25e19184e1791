using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>The OpenGL context of a window, and the count of what has been drawn with it.</summary>
public sealed class Gpu
{
    private const int TrianglesPerHandOver = 3000;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    private int _trianglesHandedOver;

    internal Gpu(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        Samples = Math.Min(4, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    internal GL Gl { get; }

    public string Name { get; }

    /// <summary>Whether the processor does the drawing, so that every fragment is dear.</summary>
    public bool IsSoftware { get; }

    /// <summary>Samples per pixel of a multisampled target.</summary>
    public int Samples { get; }

    /// <summary>Draw calls since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles since the frame began.</summary>
    public int Triangles { get; private set; }

    public void BeginFrame() => (DrawCalls, Triangles, _trianglesHandedOver) = (0, 0, 0);

    /// <summary>Draws triangles from the bound vertex array, whose indices are 32-bit.</summary>
    public unsafe void Draw(int indexCount, int instances = 1)
    {
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null, (uint)instances);
        DrawCalls++;
        Triangles += indexCount / 3 * instances;

        // A software renderer sets triangles up on this thread and fills them on the others, but only once it is told to start.
        if (IsSoftware && Triangles - _trianglesHandedOver >= TrianglesPerHandOver)
        {
            _trianglesHandedOver = Triangles;
            Gl.Flush();
        }
    }

    /// <summary>Sets the state that flat pictures are painted in: no depth, no culling, premultiplied blending.</summary>
    public void UseOverlayState()
    {
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }
}
