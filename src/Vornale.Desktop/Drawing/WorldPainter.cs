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

    // The driver's programs are the same at any size, and the pixels of a rehearsal are thrown away.
    private const int RehearsalSize = 16;

    private readonly GL gl;
    private readonly GpuResources gpu;
    private readonly DepthMapsPass depthMaps;
    private readonly MeshPass meshes;
    private readonly QuadPass quads;
    private readonly FinishPass finish;
    private readonly RenderTarget world;
    private readonly RenderTarget multisampledWorld;

    // Apart from the others, which would otherwise be made anew whenever a screen opens or closes.
    private readonly RenderTarget worldBehindBlur;
    private readonly uint uniformBuffer;
    private readonly RenderFrame frame = new();
    private readonly RenderPipeline defaultPipeline = new();

    /// <param name="gl">The context.</param>
    /// <param name="isRehearsal">Only draws <see cref="Rehearse"/>, on a context of its own.</param>
    public WorldPainter(GL gl, bool isRehearsal = false)
    {
        this.gl = gl;
        gpu = new(gl, isRehearsal);
        (depthMaps, meshes, quads, finish) = (new(gpu), new(gpu), new(gpu), new(gpu));
        (world, multisampledWorld) = (new(gl, TargetKind.Scene), new(gl, TargetKind.MultisampledScene));
        worldBehindBlur = new(gl, TargetKind.Scene);
        uniformBuffer = gl.GenBuffer();
    }

    public DrawStatistics Statistics => gpu.Statistics;

    /// <summary>Draws one picture, at the window's size in pixels.</summary>
    public void Paint(int width, int height)
    {
        Statistics.Reset();
        ResetState();

        // A hurried load has a loading screen over the world.
        if (Camera.Main is not { } camera || SceneLoader.IsHurried || width <= 0 || height <= 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            Clear(Vector4.UnitW);
            return;
        }

        var pipeline = Quality.Pipeline ?? defaultPipeline;
        frame.Gather(Viewpoint.Of(camera), pipeline);
        depthMaps.Draw(frame, pipeline);
        finish.Draw(DrawWorld(frame, pipeline, width, height), frame.Lighting.Grade, pipeline, width, height);
        gpu.EndFrame();
    }

    /// <summary>
    /// Draws a frame that the main thread has gathered, tiny and into this painter's own targets alone: the window's
    /// own picture belongs to the main thread's context.
    /// </summary>
    internal void Rehearse(RenderFrame gathered, RenderPipeline pipeline)
    {
        ResetState();
        depthMaps.Draw(gathered, pipeline);
        DrawWorld(gathered, pipeline, RehearsalSize, RehearsalSize);
        gpu.EndFrame();
        gl.Finish();
    }

    public void Dispose()
    {
        foreach (
            var part in (IDisposable[])
                [depthMaps, meshes, quads, finish, world, multisampledWorld, worldBehindBlur, gpu]
        )
            part.Dispose();
        gl.DeleteBuffer(uniformBuffer);
    }

    private RenderTarget DrawWorld(RenderFrame gathered, RenderPipeline pipeline, int width, int height)
    {
        var uniforms = new FrameUniforms(gathered, pipeline);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, uniformBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<FrameUniforms>(in uniforms),
            BufferUsageARB.StreamDraw
        );

        var (target, scale) = pipeline switch
        {
            { Blur.IsActive: true } => (worldBehindBlur, pipeline.RenderScale * ScaleBehindBlur),
            { AntiAliasing: AntiAliasing.Multisampling } => (multisampledWorld, pipeline.RenderScale),
            _ => (world, pipeline.RenderScale),
        };
        target.Begin(Math.Max((int)(width * scale), 1), Math.Max((int)(height * scale), 1));
        Clear(uniforms.HazeColor);
        meshes.Draw(gathered, pipeline);
        quads.Draw(gathered.Quads);
        if (target != multisampledWorld)
            return target;

        world.BeginAsCopyOf(target);
        return world;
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
        for (var unit = 0u; unit <= (uint)TextureSlot.Poses; unit++)
            gl.BindSampler(unit, 0);
    }
}
