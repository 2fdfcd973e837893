using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Vornale.Desktop.Drawing.Passes;
using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing;

/// <summary>Draws what the main camera sees into the window, ready for the interface to be painted over it.</summary>
public sealed class WorldPainter : IDisposable
{
    // Behind the blur nobody can tell, and the interface needs the time.
    private const float ScaleBehindBlur = 0.5f;

    private readonly GL gl;
    private readonly GpuResources gpu;
    private readonly DepthMapsPass depthMaps;
    private readonly MeshPass meshes;
    private readonly QuadPass quads;
    private readonly FinishPass finish;
    private readonly RenderTarget world;
    private readonly RenderTarget multisampledWorld;
    private readonly uint uniformBuffer;
    private readonly RenderFrame frame = new();
    private readonly RenderPipeline defaultPipeline = new();

    public WorldPainter(GL gl)
    {
        this.gl = gl;
        gpu = new(gl);
        (depthMaps, meshes, quads, finish) = (new(gpu), new(gpu), new(gpu), new(gpu));
        (world, multisampledWorld) = (new(gl, TargetKind.Scene), new(gl, TargetKind.MultisampledScene));
        uniformBuffer = gl.GenBuffer();
    }

    public DrawStatistics Statistics => gpu.Statistics;

    /// <summary>Draws one picture, at the window's size in pixels.</summary>
    public void Paint(int width, int height)
    {
        Statistics.Reset();
        ResetState();
        if (Camera.Main is not { } camera || width <= 0 || height <= 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            Clear(Vector4.UnitW);
            return;
        }

        var pipeline = Quality.Pipeline ?? defaultPipeline;
        frame.Gather(Viewpoint.Of(camera), pipeline);
        depthMaps.Draw(frame, pipeline);
        DrawWorld(pipeline, width, height);
        finish.Draw(world, frame.Lighting.Grade, pipeline, width, height);
        gpu.EndFrame();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[depthMaps, meshes, quads, finish, world, multisampledWorld, gpu])
            part.Dispose();
        gl.DeleteBuffer(uniformBuffer);
    }

    private void DrawWorld(RenderPipeline pipeline, int width, int height)
    {
        var uniforms = new FrameUniforms(frame, pipeline);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, uniformBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<FrameUniforms>(in uniforms),
            BufferUsageARB.StreamDraw
        );

        var scale = pipeline.RenderScale * (pipeline.Blur is { IsActive: true } ? ScaleBehindBlur : 1f);
        var target = pipeline.AntiAliasing == AntiAliasing.Multisampling ? multisampledWorld : world;
        target.Begin(Math.Max((int)(width * scale), 1), Math.Max((int)(height * scale), 1));
        Clear(uniforms.HazeColor);
        meshes.Draw(frame, pipeline);
        quads.Draw(frame.Quads);
        if (target != world)
            world.BeginAsCopyOf(target);
    }

    private void Clear(Vector4 color)
    {
        gl.ClearColor(color.X, color.Y, color.Z, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    // The interface is painted on the same context and leaves it in any state.
    private void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        for (var unit = 0u; unit <= (uint)TextureSlot.LandMap; unit++)
            gl.BindSampler(unit, 0);
    }
}
