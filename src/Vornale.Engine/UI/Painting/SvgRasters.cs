/*
 * Turns an SVG file's bytes into images at the pixel sizes asked for and keeps the latest few. Get
 * rounds the size, looks for a raster that has it, and otherwise has Render stretch the parsed
 * picture over a new surface. The queue owns its rasters, so one handed out by Get lasts only
 * until later sizes push it out.
 */
using SkiaSharp;

namespace Vornale.Engine.UI.Painting;

/// <summary>An SVG picture at one size in pixels.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    private SKShader? shader;

    public SKImage Image => image;

    public (int Width, int Height) Size { get; } = (image.Width, image.Height);

    /// <summary>
    /// Made on first use, as only wedges need it. Decal leaves everything beyond the image's edges
    /// transparent.
    /// </summary>
    public SKShader Shader => shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Brush.Smooth);

    public void Dispose()
    {
        shader?.Dispose();
        image.Dispose();
    }
}

/// <summary>Draws an SVG file once for each size it is shown at, so that its curves and blurs cost a frame one textured quad.</summary>
internal sealed class SvgRasters(byte[] file)
{
    private const int MostSizes = 12;
    private const int LongestSide = 4096;

    private readonly Queue<Raster> rasters = [];

    public Raster Get(Vector2 pixels)
    {
        var (width, height) = (Side(pixels.X), Side(pixels.Y));
        foreach (var known in rasters)
        {
            if (known.Size == (width, height))
                return known;
        }

        // The oldest made goes first, however recently it was used, since a hit above does not
        // move it.
        if (rasters.Count == MostSizes)
            rasters.Dequeue().Dispose();
        var raster = new Raster(Render(width, height));
        rasters.Enqueue(raster);
        return raster;
    }

    public SKImage Render(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        if (SvgPictures.Parse(file) is { } picture)
        {
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        return surface.Snapshot();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);
}
