/*
 * Draws the finished world to the window's framebuffer with one triangle that takes no vertex
 * data. If blur is active, the world first passes through two small targets, across and then down,
 * and the result stands in for it. Depth testing, blending and culling are left off, so later
 * drawing must turn on what it needs.
 */
using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>Puts the drawn world in the window: scaled, smoothed or blurred, and graded.</summary>
internal sealed class FinishPass(GpuResources gpu) : IDisposable
{
    // A blurred picture has no detail to lose, so it is made small, whatever the window's size.
    private const int BlurHeight = 180;
    private const float BlurTapsEachWay = 4f;

    private readonly RenderTarget blurredAcross = new(gpu.Gl, TargetKind.Color);
    private readonly RenderTarget blurred = new(gpu.Gl, TargetKind.Color);
    /// <summary>
    /// The core profile draws nothing without a bound vertex array, even when the shader reads no
    /// attributes.
    /// </summary>
    private readonly uint emptyLayout = gpu.Gl.GenVertexArray();

    public void Draw(RenderTarget world, ColorGrade? grade, RenderPipeline pipeline, int width, int height)
    {
        var gl = gpu.Gl;
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(emptyLayout);

        var picture = pipeline.Blur is { IsActive: true } blur ? Blur(world, blur.Radius) : world;
        // Edges are smoothed only when picture and window match pixel for pixel, not when the
        // picture is scaled.
        var smooths =
            (picture.Width, picture.Height) == (width, height) && pipeline.AntiAliasing == AntiAliasing.EdgeSmoothing;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);

        // Blur leaves its own program and target in use, so the window and this program are chosen
        // after it.
        var program = gpu.Shaders.Use("screen", "finish", smooths ? ShaderFeatures.SmoothEdges : ShaderFeatures.None);
        var weight = grade?.Weight ?? 0f;
        // Each setting slides from a neutral 1 by the weight: a saturation of 0.5 at weight 0.4
        // gives 0.8. Without a grade the weight is 0.
        program.Set(
            "grade",
            Vector4.Lerp(Vector4.One, new(grade?.Saturation ?? 1f, grade?.Contrast ?? 1f, 0f, 0f), weight)
        );
        program.Set("colorFilter", Vector4.Lerp(Vector4.One, grade?.Filter.ToVector() ?? Vector4.One, weight));
        // The weight scales only the fourth component and leaves the colour as it is.
        program.Set("vignette", (grade?.Vignette.ToVector() ?? Vector4.Zero) * new Vector4(Vector3.One, weight));
        Cover(picture);
    }

    public void Dispose()
    {
        blurredAcross.Dispose();
        blurred.Dispose();
        gpu.Gl.DeleteVertexArray(emptyLayout);
    }

    private RenderTarget Blur(RenderTarget world, float radius)
    {
        // A world of 1920x1080 gives 320x180. At least one column remains, however narrow the
        // world.
        var width = Math.Max(BlurHeight * world.Width / world.Height, 1);
        var stride = radius / BlurTapsEachWay;
        var program = gpu.Shaders.Use("screen", "blur");

        blurredAcross.Begin(width, BlurHeight);
        // At 320x180 the factor is 0.5625, so a step measured in fractions of the picture spans as
        // many pixels across as down.
        program.Set("stride", new Vector4(stride * BlurHeight / width, 0f, 0f, 0f));
        Cover(world);

        blurred.Begin(width, BlurHeight);
        program.Set("stride", new Vector4(0f, stride, 0f, 0f));
        Cover(blurredAcross);
        return blurred;
    }

    private void Cover(RenderTarget picture)
    {
        picture.Bind(TextureSlot.Picture);
        gpu.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gpu.Statistics.CountDraw(1);
    }
}
