/*
 * Draws a changing batch of quads as indexed triangles. Each DrawQuads uploads its vertices anew,
 * while the indices follow a fixed pattern and are rebuilt by Reserve only when a batch outgrows
 * them.
 */
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>Quads that are written afresh for every draw.</summary>
public sealed class StreamMesh<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly Gpu _gpu;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _quadCapacity;

    public StreamMesh(Gpu gpu, params ReadOnlySpan<VertexField> layout)
    {
        _gpu = gpu;
        var gl = gpu.Gl;
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        VertexField.Describe<TVertex>(gl, layout);
    }

    /// <summary>Draws with the program in use. Each four vertices go round one quad.</summary>
    public void DrawQuads(ReadOnlySpan<TVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        var gl = _gpu.Gl;
        // The length should be a multiple of four, as one to three vertices left over are not
        // drawn.
        var quads = vertices.Length / 4;
        gl.BindVertexArray(_array);
        // Must follow the binding of the vertex array, since Reserve writes to the index buffer
        // bound there.
        Reserve(quads);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gpu.Draw(quads * 6);
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteVertexArray(_array);
        _gpu.Gl.DeleteBuffers([_vertices, _indices]);
    }

    private void Reserve(int quads)
    {
        if (quads <= _quadCapacity)
        {
            return;
        }

        // Doubling spares a growing batch frequent rebuilds: 10 quads make room for 256, and 300
        // for 600.
        _quadCapacity = Math.Max(256, quads * 2);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[_quadCapacity * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            // Two triangles share the diagonal of each quad: indices 6 to 11 become 4, 5, 6, 4, 6,
            // 7.
            indices[i] = (i / 6 * 4) + corners[i % 6];
        }

        _gpu.Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
