/*
 * Builds a shader program from two embedded sources and sets its uniforms by name. The constructor
 * compiles and attaches both stages before it links them, and a stage or link that fails ends in a
 * LaunchException with the driver's log. After that, Use has to come before the setters, which
 * find each location through Locate.
 */
using Silk.NET.OpenGL;

namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>
/// A program linked from the embedded files NAME.vert.glsl and NAME.frag.glsl, which leave out their version line.
/// </summary>
public sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// Uniform locations by name, filled on first use, so the driver is asked once per name.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(Gpu gpu, string name, params string[] defines)
    {
        _gl = gpu.Gl;
        _handle = _gl.CreateProgram();
        // The version has to come first in GLSL. The closing #line makes the driver's messages
        // count from the file's own first line: with one define A, the file starts on the fourth
        // line but is reported from 1.
        var header = $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}#line 1\n";
        Attach(ShaderType.VertexShader, $"{name}.vert.glsl", header);
        Attach(ShaderType.FragmentShader, $"{name}.frag.glsl", header);
        _gl.LinkProgram(_handle);
        if (_gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new LaunchException($"The shader '{name}' does not link: {_gl.GetProgramInfoLog(_handle)}");
        }
    }

    /// <summary>Makes this the program that draws, and that the setters write to.</summary>
    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value);

    /// <summary>Sets a matrix that the shader applies as <c>matrix * vector</c>.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Dispose() => _gl.DeleteProgram(_handle);

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            // A name that the linked program lacks gives -1, which is kept too; OpenGL ignores
            // writes to that location.
            _locations[name] = location = _gl.GetUniformLocation(_handle, name);
        }

        return location;
    }

    private void Attach(ShaderType type, string file, string header)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(null, file));
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + reader.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new LaunchException($"The shader '{file}' does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        // Only marks the shader for deletion: it lives on while attached, and goes with the
        // program.
        _gl.DeleteShader(shader);
    }
}
