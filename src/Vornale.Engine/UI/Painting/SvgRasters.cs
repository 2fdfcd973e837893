using SkiaSharp;
using Svg.Skia;

namespace Vornale.Engine.UI.Painting;

/// <summary>An SVG picture at one size in pixels.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    private SKShader? shader;

    public SKImage Image => image;

    public SKShader Shader => shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Brush.Smooth);

    public void Dispose()
    {
        shader?.Dispose();
        image.Dispose();
    }
}

/// <summary>
/// Draws an SVG file once for each size it is shown at, so that its curves and blurs cost a frame one textured quad.
/// The file is not even parsed until it is first seen, which spares a game without a window.
/// </summary>
internal sealed class SvgRasters(byte[] file)
{
    private const int MostSizes = 12;
    private const int LongestSide = 4096;

    private readonly OrderedDictionary<(int Width, int Height), Raster> rasters = [];
    private SKSvg? svg;

    public Raster Get(Vector2 pixels)
    {
        var size = (Width: Side(pixels.X), Height: Side(pixels.Y));
        if (rasters.TryGetValue(size, out var raster))
            return raster;

        if (rasters.Count == MostSizes)
        {
            rasters.GetAt(0).Value.Dispose();
            rasters.RemoveAt(0);
        }
        return rasters[size] = new Raster(Render(size.Width, size.Height));
    }

    public SKImage Render(int width, int height)
    {
        svg ??= SKSvg.CreateFromStream(new MemoryStream(file));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        if (svg.Picture is { } picture)
        {
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        return surface.Snapshot();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);
}
