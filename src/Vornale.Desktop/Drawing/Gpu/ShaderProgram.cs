/*
 * Compiles and links one vertex and one fragment shader, points their samplers at the texture
 * units, and then sets uniforms by name. The Set methods write to whichever program is current, so
 * Use must come before them.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>A linked pair of shaders and its uniforms.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// A name the linked program lacks is kept as -1, and OpenGL ignores writes there, so setting a
    /// uniform that a variant has dropped does no harm.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource, name);
        Attach(ShaderType.FragmentShader, fragmentSource, name);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DesktopException($"The shader '{name}' does not link: {gl.GetProgramInfoLog(handle)}");

        Use();
        // LandMap becomes landMap and gets unit 4. The program remembers its units, so once is
        // enough.
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Location(JsonNamingPolicy.CamelCase.ConvertName(slot.ToString())), (int)slot);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value);

    /// <summary>
    /// The matrix goes over untransposed: rows meant for row vectors arrive as columns, so GLSL
    /// multiplies matrix by vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) =>
        gl.UniformMatrix4(
            Location(name),
            false,
            MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value))
        );

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Dispose() => gl.DeleteProgram(handle);

    private int Location(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string source, string name)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DesktopException($"The shader '{name}' does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // While attached, the shader is only marked for deletion; it goes when the program does.
        gl.DeleteShader(shader);
    }
}
