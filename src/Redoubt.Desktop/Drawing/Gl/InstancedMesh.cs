/*
 * Keeps one mesh on the GPU and repeats it for a list of instances in a single call. The
 * constructor uploads the vertices and indices once and ties both layouts to a vertex array; Draw
 * then replaces just the instance values and passes their count to Gpu.Draw. Neither picks a
 * shader program, so the caller puts one in use first.
 */
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>Fixed triangles that are drawn many times in one call, each time with its own instance values.</summary>
internal sealed class InstancedMesh<TVertex, TInstance> : IDisposable
    where TVertex : unmanaged
    where TInstance : unmanaged
{
    /// <summary>The shader location of the first instance field.</summary>
    private const uint InstanceLocation = 4;

    private readonly Gpu _gpu;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _instances;
    private readonly int _indexCount;

    public InstancedMesh(
        Gpu gpu,
        ReadOnlySpan<TVertex> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<VertexField> vertexLayout,
        ReadOnlySpan<VertexField> instanceLayout)
    {
        _gpu = gpu;
        _indexCount = indices.Length;
        var gl = gpu.Gl;
        (_array, _vertices, _indices, _instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        // The vertex array remembers this binding, so it has to be bound before; Draw then gets
        // the indices along with it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        VertexField.Describe<TVertex>(gl, vertexLayout);
        // Attributes read from the buffer that is bound while they are described, so this one
        // takes over only after the vertex layout is done.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        VertexField.Describe<TInstance>(gl, instanceLayout, InstanceLocation, perInstance: true);
    }

    public void Draw(ReadOnlySpan<TInstance> instances)
    {
        var gl = _gpu.Gl;
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // Allocates new storage, so the number of instances may differ from draw to draw.
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        _gpu.Draw(_indexCount, instances.Length);
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteVertexArray(_array);
        _gpu.Gl.DeleteBuffers([_vertices, _indices, _instances]);
    }
}
