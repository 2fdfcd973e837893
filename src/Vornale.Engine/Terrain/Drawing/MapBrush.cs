/*
 * Builds the picture of the ground in memory, with positions and sizes given in metres. The
 * constructor sets up the transform from map to pixels, the drawing methods paint over what is
 * already there, and Finish hands over the result as a GroundPaint. Solid shapes share one paint,
 * which Dip loads with a colour just before each draw. Paths from PathOf belong to the caller, and
 * a clip set by KeepWithin holds for all later drawing.
 */
using SkiaSharp;
using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>Draws on a picture of part of the map, in metres.</summary>
internal sealed class MapBrush : IDisposable
{
    private readonly Rect area;
    private readonly SKBitmap picture;
    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public MapBrush(Rect area, float pixelsPerMetre)
    {
        this.area = area;
        var size = area.Size * pixelsPerMetre;
        picture = new((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new(picture);
        // The size was cut down to whole pixels, so the scale is taken from the picture itself and
        // the area still fills it exactly. At 18 pixels per metre, 10.03 metres give 180 pixels
        // and a scale of about 17.95.
        canvas.Scale(picture.Width / area.Width, picture.Height / area.Height);
        // Follows the scale in code but acts on points before it, so the offset is in metres.
        canvas.Translate(-area.Min.X, -area.Min.Y);
    }

    /// <summary>The area within rings, where a ring inside another is a hole.</summary>
    public static SKPath PathOf(IEnumerable<Vector2[]> rings) => Through(rings, close: true);

    public static SKPath PathOf(Trace trace)
    {
        if (trace.IsClosed)
            return PathOf([trace.Points]);

        // An open line has no inside, so it is turned into the outline of a stroke as wide as the
        // trace, which can be filled like a closed shape.
        using var line = Through([trace.Points], close: false);
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = trace.Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(line, resScale: 10f);
    }

    public void KeepWithin(SKPath path) => canvas.ClipPath(path, antialias: true);

    public void Flood(Color color) => canvas.DrawPaint(Dip(color));

    /// <param name="path">The area to fill.</param>
    /// <param name="color">The colour to fill it with.</param>
    /// <param name="soft">Over how many metres its edge fades.</param>
    public void Fill(SKPath path, Color color, float soft = 0f)
    {
        // A blur reaches about three times its sigma, so a soft edge of 0.6 metres takes a sigma
        // of 0.2.
        using var blur = soft > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, soft / 3f) : null;
        paint.MaskFilter = blur;
        canvas.DrawPath(path, Dip(color));
        // The blur is disposed on return while the paint lives on, so the paint must let go of it.
        paint.MaskFilter = null;
    }

    public void Stroke(SKPath path, Color color, float width)
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        canvas.DrawPath(path, Dip(color));
        paint.IsStroke = false;
    }

    public void Dab(Vector2 centre, Vector2 radius, Color color) =>
        canvas.DrawOval(centre.X, centre.Y, radius.X, radius.Y, Dip(color));

    /// <summary>A rectangle with well-rounded corners, turned by some degrees.</summary>
    public void Slab(Vector2 centre, Vector2 size, float turn, Color color)
    {
        var corner = Math.Min(size.X, size.Y) * 0.36f;
        canvas.Save();
        canvas.RotateDegrees(turn, centre.X, centre.Y);
        canvas.DrawRoundRect(
            centre.X - size.X / 2f,
            centre.Y - size.Y / 2f,
            size.X,
            size.Y,
            corner,
            corner,
            Dip(color)
        );
        canvas.Restore();
    }

    /// <summary>Lays a colour over each point of a lattice, and blends them in between.</summary>
    public void Wash(Lattice lattice, Func<Vector2, Color> colorAt)
    {
        var pixels = new SKColor[lattice.Count];
        for (var i = 0; i < pixels.Length; i++)
        {
            var bytes = colorAt(lattice.PointAt(i)).ToVector() * byte.MaxValue;
            pixels[i] = new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        }

        using var wash = new SKBitmap(lattice.Columns, lattice.Rows) { Pixels = pixels };
        using var image = SKImage.FromBitmap(wash);
        // Each lattice point becomes one pixel, whose colour sits at its centre. Starting half a
        // spacing early puts that centre on the point: with a spacing of 0.5, the first pixel
        // spans -0.25 to 0.25 around the origin.
        var corner = lattice.Origin - new Vector2(lattice.Spacing / 2f);
        var place = SKRect.Create(
            corner.X,
            corner.Y,
            lattice.Columns * lattice.Spacing,
            lattice.Rows * lattice.Spacing
        );
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public GroundPaint Finish() => new(new(picture.Width, picture.Height, picture.Bytes) { StaysOnCard = true }, area);

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
        picture.Dispose();
    }

    private static SKPath Through(IEnumerable<Vector2[]> lines, bool close)
    {
        // Even-odd filling makes holes by counting the rings around a point, whichever way each
        // ring runs.
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var line in lines)
            path.AddPoly(Array.ConvertAll(line, point => new SKPoint(point.X, point.Y)), close);
        return path.Detach();
    }

    private SKPaint Dip(Color color)
    {
        paint.ColorF = new(color.R, color.G, color.B, color.A);
        return paint;
    }
}
