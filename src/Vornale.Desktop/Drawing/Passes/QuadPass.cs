/*
 * Streams the frame's quad corners into one vertex buffer and draws them run by run, binding each
 * run's picture first. The constructor records the vertex layout once, and Draw refills the buffer
 * for each frame that has runs. It relies on the depth test and blend function already set by
 * WorldPainter, and leaves culling and depth writes off.
 */
using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Vornale.Engine.Rendering.Quads;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>Blends the frame's particles, sprites, lines, fog and halos over the meshes.</summary>
internal sealed class QuadPass : IDisposable
{
    private readonly GpuResources gpu;
    private readonly uint layout;
    private readonly uint buffer;

    public QuadPass(GpuResources gpu)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        (layout, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Offsets are in bytes and must match QuadCorner's fields: three floats end at 12, two
        // more at 20.
        gl.Attribute<QuadCorner>(0, 3, offset: 0);
        gl.Attribute<QuadCorner>(1, 2, offset: 12);
        gl.Attribute<QuadCorner>(2, 4, offset: 20);
    }

    public void Draw(QuadList quads)
    {
        if (quads.Runs.IsEmpty)
            return;

        var gl = gpu.Gl;
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, quads.Corners, BufferUsageARB.StreamDraw);
        gpu.Shaders.Use("quads", "quads");
        foreach (var run in quads.Runs)
        {
            gpu.Textures[run.Picture].Bind(TextureSlot.Picture);
            gl.DrawArrays(PrimitiveType.Triangles, run.First, (uint)run.Count);
            // Corners are counted in threes, so a run of 6 counts as 2 triangles.
            gpu.Statistics.CountDraw(run.Count / 3);
        }
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(layout);
        gpu.Gl.DeleteBuffer(buffer);
    }
}
