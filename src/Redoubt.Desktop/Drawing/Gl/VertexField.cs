using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>One shader input of a vertex struct. A layout lists them in field order, which is also location order.</summary>
public readonly record struct VertexField(int Count, bool IsBytes)
{
    public static VertexField Float => new(1, false);

    public static VertexField Float2 => new(2, false);

    public static VertexField Float3 => new(3, false);

    public static VertexField Float4 => new(4, false);

    /// <summary>Four bytes that the shader reads as a vec4 from 0 to 1.</summary>
    public static VertexField Bytes4 => new(4, true);

    private int Size => IsBytes ? Count : Count * sizeof(float);

    /// <summary>Points the bound vertex array at the bound buffer, which holds values of <typeparamref name="T"/>.</summary>
    internal static unsafe void Describe<T>(GL gl, ReadOnlySpan<VertexField> layout, uint location = 0, bool perInstance = false)
        where T : unmanaged
    {
        var offset = 0;
        foreach (var field in layout)
        {
            var type = field.IsBytes ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, field.Count, type, field.IsBytes, (uint)sizeof(T), (void*)offset);
            gl.VertexAttribDivisor(location++, perInstance ? 1u : 0u);
            offset += field.Size;
        }
    }
}
