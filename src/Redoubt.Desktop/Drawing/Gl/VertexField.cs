using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>
/// One float input of a vertex struct, of two to four components. A layout lists them in field order, which is also
/// location order.
/// </summary>
public readonly record struct VertexField(int Count)
{
    public static VertexField Float2 => new(2);

    public static VertexField Float3 => new(3);

    public static VertexField Float4 => new(4);

    /// <summary>Points the bound vertex array at the bound buffer, which holds values of <typeparamref name="T"/>.</summary>
    internal static unsafe void Describe<T>(GL gl, ReadOnlySpan<VertexField> layout, uint location = 0, bool perInstance = false)
        where T : unmanaged
    {
        var offset = 0;
        foreach (var field in layout)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, field.Count, VertexAttribPointerType.Float, false, (uint)sizeof(T), (void*)offset);
            gl.VertexAttribDivisor(location++, perInstance ? 1u : 0u);
            offset += field.Count * sizeof(float);
        }
    }
}
