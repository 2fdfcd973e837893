using System.Globalization;
using System.Xml;
using SkiaSharp;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI;

/// <summary>
/// A picture drawn in SVG. An icon keeps its proportions; a picture with <c>data-slice</c> on its root keeps its
/// corners and stretches between them. <c>data-bleed</c> is a border, such as a shadow, that hangs outside the element.
/// </summary>
[AssetExtension(Extension)]
public sealed class Sprite : FileAsset
{
    internal const string Extension = ".svg";

    // Entities are expanded, to a limit, as they are for a document that is loaded whole.
    private static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Parse,
        MaxCharactersFromEntities = 10_000_000,
    };

    private SvgRasters rasters = null!;
    private Insets slice;
    private float bleed;

    /// <summary>The size it was drawn at, without its bleed.</summary>
    public Vector2 Size { get; private set; }

    public bool IsSliced => slice != default;

    private Vector2 FullSize => Size + new Vector2(2 * bleed);

    /// <summary>The whole picture as premultiplied RGBA pixels. The caller disposes it.</summary>
    public SKImage Rasterize(int width, int height) => rasters.Render(width, height);

    protected override void Read(byte[] bytes)
    {
        var (viewBox, bleedEdge, sliceEdges) = ReadRoot(bytes);
        if (Numbers(viewBox, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("the <svg> element needs a viewBox of four numbers");

        bleed = Numbers(bleedEdge, "data-bleed").FirstOrDefault();
        Size = new Vector2(width, height) - new Vector2(2 * bleed);
        if (Numbers(sliceEdges, "data-slice") is { Length: > 0 } edges)
            slice = Insets.From(edges) ?? throw new InvalidDataException("data-slice takes one, two or four numbers");
        if (slice.Total.X >= Size.X || slice.Total.Y >= Size.Y)
            throw new InvalidDataException("data-slice and data-bleed leave nothing of the picture to stretch");

        rasters = new SvgRasters(bytes);
    }

    internal SKRect AreaTouched(SKRect box)
    {
        var scale = ScaleIn(box);
        var size = IsSliced ? new Vector2(box.Width, box.Height) : Size * scale;
        var half = size / 2 + new Vector2(bleed * scale);
        return new SKRect(box.MidX - half.X, box.MidY - half.Y, box.MidX + half.X, box.MidY + half.Y);
    }

    internal void Paint(SKCanvas canvas, Brush brush, SKRect box, Color tint)
    {
        if (IsSliced)
            PaintSliced(canvas, brush, box, tint);
        else
            canvas.DrawImage(
                RasterFor(box, brush).Image,
                brush.Snap(AreaTouched(box)),
                Brush.Smooth,
                brush.Tinted(tint)
            );
    }

    internal void PaintWedge(SKCanvas canvas, Brush brush, SKRect box, Color tint, float start, float sweep)
    {
        var raster = RasterFor(box, brush);
        var area = AreaTouched(box);
        var (width, height) = raster.Size;
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / width, area.Height / height);

        // Wide enough to take in the picture's corners.
        var circle = SKRect.Inflate(SKRect.Create(width, height), width / 4f, height / 4f);
        canvas.DrawArc(circle, start, sweep, useCenter: true, brush.Tinted(tint, raster.Shader));
    }

    private void PaintSliced(SKCanvas canvas, Brush brush, SKRect box, Color tint)
    {
        // One raster serves every size, so a card that grows or a bar that fills costs no new ones.
        var pixelsPerUnit = NaturalScaleIn(box) * brush.PixelsPerUnit;
        var image = rasters.Get(FullSize * pixelsPerUnit).Image;
        var density = new Vector2(image.Width, image.Height) / FullSize;
        var middle = new SKRectI(
            slice.Left > 0 ? (int)((bleed + slice.Left) * density.X) : 0,
            slice.Top > 0 ? (int)((bleed + slice.Top) * density.Y) : 0,
            image.Width - (slice.Right > 0 ? (int)((bleed + slice.Right) * density.X) : 0),
            image.Height - (slice.Bottom > 0 ? (int)((bleed + slice.Bottom) * density.Y) : 0)
        );
        var area = brush.Snap(AreaTouched(box));
        var unitsPerPixel = ScaleIn(box) / pixelsPerUnit;
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(unitsPerPixel);
        var target = SKRect.Create(area.Width / unitsPerPixel, area.Height / unitsPerPixel);
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, brush.Tinted(tint));
        canvas.Restore();
    }

    private Raster RasterFor(SKRect box, Brush brush) => rasters.Get(FullSize * ScaleIn(box) * brush.PixelsPerUnit);

    /// <summary>How much larger than drawn its unstretched parts are. Corners shrink only where they would meet.</summary>
    private float ScaleIn(SKRect box)
    {
        var corners = new Vector2(box.Width, box.Height) / (IsSliced ? slice.Total : Size);
        return MathF.Min(IsSliced ? NaturalScaleIn(box) : float.MaxValue, MathF.Min(corners.X, corners.Y));
    }

    /// <summary>A picture sliced along one axis only, such as a bar, takes its scale from the other.</summary>
    private float NaturalScaleIn(SKRect box) =>
        slice.Total.Y == 0 ? box.Height / Size.Y
        : slice.Total.X == 0 ? box.Width / Size.X
        : 1;

    /// <summary>
    /// The root's viewBox, bleed and slice. The rest is read through without being kept, so that a file that is not XML
    /// is refused here rather than drawn as nothing.
    /// </summary>
    private static (string? ViewBox, string? Bleed, string? Slice) ReadRoot(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), Reading);
            reader.MoveToContent();
            var root = (
                reader.GetAttribute("viewBox"),
                reader.GetAttribute("data-bleed"),
                reader.GetAttribute("data-slice")
            );
            while (reader.Read()) { }
            return root;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static float[] Numbers(string? numbers, string attribute) =>
        [
            .. (numbers ?? "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                        ? number
                        : throw new InvalidDataException($"'{word}' in {attribute} is not a number")
                ),
        ];
}
