/*
 * Turns the frame's mesh batches into draw calls, in the order the batch list gives them. Draw
 * works out the shadow features once, then for each batch sets blending and depth writes, has
 * Prepare bind the program, textures and uniforms, and issues the draw. See-through batches go
 * through DrawSeeThrough instead, which draws them twice. Blending and depth writes stay as the
 * last batch left them, so whatever draws next must set its own.
 */
using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;
using Shader = Vornale.Engine.Rendering.Shader;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>Draws the meshes in view, each with the shader its material names.</summary>
internal sealed class MeshPass(GpuResources gpu) : IDisposable
{
    /// <summary>The share of the depth buffer for what is drawn in front, whose own parts still hide each other.</summary>
    private const double FrontDepth = 0.1;

    /// <summary>
    /// Workers start painting both pictures when the pass is built, but the GL texture is made at
    /// the first Bind, which therefore needs the context current on its thread.
    /// </summary>
    private readonly TilingTexture grain = new(gpu.Gl, DetailMaps.Grain);
    private readonly TilingTexture ripples = new(gpu.Gl, DetailMaps.Ripples);

    public void Draw(RenderFrame frame, RenderPipeline pipeline)
    {
        // The first match wins: a frame without shadows gets none whatever the pipeline asks for,
        // and any edge setting but Feathered or Soft falls through to plain shadows.
        var shadows =
            !frame.HasShadows ? ShaderFeatures.None
            : pipeline.ShadowEdges == ShadowEdges.Feathered ? ShaderFeatures.FeatheredShadows
            : pipeline.ShadowEdges == ShadowEdges.Soft ? ShaderFeatures.SoftShadows
            : ShaderFeatures.Shadows;

        foreach (var paint in frame.LandPaint)
            gpu.Textures.Keep(paint);
        foreach (var batch in frame.Meshes.Batches)
        {
            var material = batch.Key.Material;
            if (batch.Key.IsSeeThrough)
            {
                DrawSeeThrough(batch, material, shadows);
                continue;
            }

            // Set anew for each batch, because a see-through one before it leaves blending on and
            // depth writes off. Transparent surfaces are still tested against depth but do not
            // write it, so they cannot hide what is drawn after them.
            gpu.Gl.Switch(EnableCap.Blend, material.IsTransparent);
            gpu.Gl.DepthMask(!material.IsTransparent);
            Prepare(batch, material, shadows, material.IsTransparent);
            if (material.InFront)
                DrawInFront(batch);
            else
                gpu.Draw(batch);
        }
    }

    public void Dispose()
    {
        grain.Dispose();
        ripples.Dispose();
    }

    private void DrawInFront(MeshBatch batch)
    {
        // Squeezes depth into the nearest tenth, so a fragment at 0.5 is stored as 0.05 and passes
        // in front of anything stored beyond 0.1. The full range must come back afterwards, or
        // later batches would be squeezed too.
        gpu.Gl.DepthRange(0.0, FrontDepth);
        gpu.Draw(batch);
        gpu.Gl.DepthRange(0.0, 1.0);
    }

    /// <summary>
    /// Lays down the depth of the nearest surfaces first, so that only those blend over what lies behind: a faint
    /// copy of the front of the thing, without its inner folds showing through.
    /// </summary>
    private void DrawSeeThrough(MeshBatch batch, Material material, ShaderFeatures shadows)
    {
        var gl = gpu.Gl;
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        // With colour writes off, the first draw leaves only depth behind.
        gl.ColorMask(false, false, false, false);
        // One call serves both draws, so they share a program and uniforms and arrive at the same
        // depths.
        Prepare(batch, material, shadows, blended: true);
        gpu.Draw(batch);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        // Only fragments at the depth just laid down pass now. This relies on the Lequal depth
        // test that WorldPainter sets; a strict Less would reject them all.
        gpu.Draw(batch);
    }

    private void Prepare(MeshBatch batch, Material material, ShaderFeatures shadows, bool blended)
    {
        var blending = blended ? ShaderFeatures.Blended : ShaderFeatures.None;
        switch (material.Shader)
        {
            case Shader.Lit:
                gpu.Use("surface", batch, shadows | blending);
                break;
            case Shader.Ground:
                PrepareLand(batch, material.Paint, shadows);
                break;
            case Shader.SandDunes:
                PrepareLand(batch, material.Paint, shadows | ShaderFeatures.Rippled);
                break;
            case Shader.Water:
                // The ripples hide a shadow's edge, so softening it would be wasted.
                PrepareWater(batch, material, shadows == ShaderFeatures.None ? shadows : ShaderFeatures.Shadows);
                break;
            case Shader.Dome:
                // The dome takes neither shadows nor blending, whatever the caller passed.
                gpu.Use("plain", batch, ShaderFeatures.Dome);
                break;
            case Shader.Unlit:
                gpu.Use("plain", batch, blending);
                break;
        }
    }

    private void PrepareLand(MeshBatch batch, GroundPaint? paint, ShaderFeatures features)
    {
        grain.Bind(TextureSlot.GrainMap);
        // The Painted variant is chosen only when there is paint, and only then are the picture
        // and its area set below.
        var program = gpu.Use("land", batch, paint is null ? features : features | ShaderFeatures.Painted);
        if (paint is null)
            return;

        gpu.Textures[paint.Texture].Bind(TextureSlot.Picture);
        // Holds the area's low corner and the reciprocals of its size: 50 wide by 20 high gives
        // 0.02 and 0.05.
        program.Set("paintArea", new Vector4(paint.Area.Min, 1f / paint.Area.Width, 1f / paint.Area.Height));
    }

    private void PrepareWater(MeshBatch batch, Material material, ShaderFeatures features)
    {
        ripples.Bind(TextureSlot.RippleMap);
        var program = gpu.Use("water", batch, features);
        // The fourth number is the reciprocal of DeepAt, so 4 gives 0.25. The floor of 0.01 keeps
        // a zero from dividing and caps the result at 100.
        program.Set(
            "waves",
            new Vector4(
                material.GetFloat(ShaderProperty.WaveHeight),
                material.GetFloat(ShaderProperty.WaveSpeed),
                material.GetFloat(ShaderProperty.WaveFrequency),
                1f / MathF.Max(material.GetFloat(ShaderProperty.DeepAt), 0.01f)
            )
        );
        program.Set("shallowColor", material.GetColor(ShaderProperty.ShallowColor).ToVector());
        program.Set("deepColor", material.GetColor(ShaderProperty.DeepColor).ToVector());
        program.Set("foamColor", material.GetColor(ShaderProperty.FoamColor, Color.White).ToVector());
    }
}
