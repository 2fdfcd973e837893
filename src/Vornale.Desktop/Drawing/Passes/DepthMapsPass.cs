using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>
/// Draws the sun's shadow map and the map of the land under water. What stands still is drawn once and kept; a frame
/// pays only for copying it and for what moves.
/// </summary>
internal sealed class DepthMapsPass(GpuResources gpu) : IDisposable
{
    private readonly RenderTarget settledShadows = new(gpu.Gl, TargetKind.Shadow);
    private readonly RenderTarget shadows = new(gpu.Gl, TargetKind.Shadow);
    private readonly RenderTarget land = new(gpu.Gl, TargetKind.Depth);
    private int? settledSignature;
    private int? landSignature;

    public void Draw(RenderFrame frame, RenderPipeline pipeline)
    {
        if (frame.HasShadows)
            DrawShadows(frame, pipeline.ShadowResolution);

        gpu.Gl.CullFace(TriangleFace.Back);
        if (frame.HasWater && landSignature != frame.Land.Signature)
        {
            landSignature = frame.Land.Signature;
            Redraw(land, RenderFrame.LandMapResolution, frame.Land, frame.LandProjection);
        }

        shadows.Bind(TextureSlot.ShadowMap);
        land.Bind(TextureSlot.LandMap);
    }

    public void Dispose()
    {
        settledShadows.Dispose();
        shadows.Dispose();
        land.Dispose();
    }

    private void DrawShadows(RenderFrame frame, int resolution)
    {
        // With only the far sides of things in the map, nothing lit can speckle itself, and level land costs nothing.
        gpu.Gl.CullFace(TriangleFace.Front);
        if (settledSignature != frame.SettledCasters.Signature || settledShadows.Width != resolution)
        {
            settledSignature = frame.SettledCasters.Signature;
            Redraw(settledShadows, resolution, frame.SettledCasters, frame.ShadowProjection);
        }

        shadows.BeginAsCopyOf(settledShadows);
        Draw(frame.MovingCasters.Batches, frame.ShadowProjection, resolution);
    }

    private void Redraw(RenderTarget map, int resolution, KeptBatches contents, MapProjection projection)
    {
        map.Begin(resolution, resolution);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        Draw(contents.Batch(), projection, resolution);
    }

    private void Draw(ReadOnlySpan<MeshBatch> batches, MapProjection projection, int resolution)
    {
        // Whatever lies beyond the map reads its rim, which must stay empty.
        gpu.Gl.Enable(EnableCap.ScissorTest);
        gpu.Gl.Scissor(1, 1, (uint)resolution - 2, (uint)resolution - 2);
        foreach (var batch in batches)
        {
            gpu.Use("depth", batch).Set("worldToMap", projection.WorldToClip);
            gpu.Draw(batch);
        }

        gpu.Gl.Disable(EnableCap.ScissorTest);
    }
}
