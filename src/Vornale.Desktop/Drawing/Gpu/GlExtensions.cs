using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>Short forms of GL calls that always go together.</summary>
internal static class GlExtensions
{
    /// <summary>Describes one field of the <typeparamref name="T"/>s in the bound buffer. Bytes are read as 0 to 1.</summary>
    public static void Attribute<T>(
        this GL gl,
        uint index,
        int parts,
        int offset,
        VertexAttribPointerType type = VertexAttribPointerType.Float
    )
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(
            index,
            parts,
            type,
            type != VertexAttribPointerType.Float,
            (uint)Unsafe.SizeOf<T>(),
            (nint)offset
        );
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
