/*
 * Hands graphics a single reused SKPaint, set up for the stroke being painted. Load must come
 * first for each stroke, since Snap, Solid and Tinted read its matrix, alpha or shade. Solid
 * shades its colour directly, while Tinted needs a colour filter to do the same to a raster's
 * pixels, so FilterFor builds and caches those. A returned paint holds only until the next call to
 * Solid or Tinted, which overwrites it.
 */
using SkiaSharp;

namespace Vornale.Engine.UI.Painting;

/// <summary>The one paint that all graphics share, with the fade and the shade of the stroke in hand worked in.</summary>
internal sealed class Brush : IDisposable
{
    private const int MostFilters = 256;

    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    private readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(Vector3 Tint, Shade Shade), SKColorFilter> filters = [];
    private Stroke stroke;
    private bool snaps;

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public float PixelsPerUnit => stroke.PixelsPerUnit;

    public void Load(in Stroke next, bool snapsToPixels)
    {
        // Must be set before snaps is worked out, as PixelsPerUnit reads it.
        stroke = next;
        var m = next.ToPixels;
        // Demands a scale of exactly PixelsPerUnit on both axes: at 2, an element popping at 2.2
        // is left unsnapped.
        snaps = snapsToPixels && m.M12 == 0 && m.M21 == 0 && m.M11 == PixelsPerUnit && m.M22 == PixelsPerUnit;
    }

    /// <summary>Moves a box's edges onto whole pixels, where a raster stays crisp; not while it is turned or scaled.</summary>
    public SKRect Snap(SKRect box)
    {
        if (!snaps)
            return box;

        var origin = stroke.ToPixels.Translation;
        // Rounds in pixels, then goes back to units: at 2 pixels per unit and an origin of 10.3, a
        // left edge of 5 lands on 20.3, rounds to 20 and returns as 4.85.
        var corner = (Vector2.Round(new Vector2(box.Left, box.Top) * PixelsPerUnit + origin) - origin) / PixelsPerUnit;
        // Rounded apart from the corner, so a box keeps its pixel size wherever it lies.
        var size = Vector2.Round(new Vector2(box.Width, box.Height) * PixelsPerUnit) / PixelsPerUnit;
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>For filling a shape, or for drawing its edge if given a width.</summary>
    public SKPaint Solid(Color color, float lineWidth = 0)
    {
        var rgb = Shaded(new Vector3(color.R, color.G, color.B), stroke.Shade);
        paint.ColorF = new SKColorF(rgb.X, rgb.Y, rgb.Z, color.A * stroke.Alpha);
        (paint.ColorFilter, paint.Shader, paint.IsAntialias) = (null, null, true);
        (paint.IsStroke, paint.StrokeWidth) = (lineWidth > 0, lineWidth);
        return paint;
    }

    /// <summary>For drawing a raster.</summary>
    public SKPaint Tinted(Color tint, SKShader? shader = null)
    {
        // White, since the filter supplies the colour; alpha stays out of the filter, so a fade
        // needs no new ones.
        paint.ColorF = new SKColorF(1, 1, 1, tint.A * stroke.Alpha);
        paint.ColorFilter = FilterFor(new Vector3(tint.R, tint.G, tint.B));
        (paint.Shader, paint.IsAntialias, paint.IsStroke) = (shader, shader is not null, false);
        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        DropFilters();
    }

    private static Vector3 Shaded(Vector3 color, Shade shade) =>
        shade switch
        {
            Shade.Lit => color * 1.04f + new Vector3(0.025f),
            Shade.Darkened => color * 0.94f,
            Shade.Greyed => Vector3.Lerp(color, new Vector3(Vector3.Dot(color, Luminance)), 0.85f) * 0.55f
                + new Vector3(0.41f, 0.37f, 0.3f),
            _ => color,
        };

    private SKColorFilter? FilterFor(Vector3 tint)
    {
        var shade = stroke.Shade;
        if (tint == Vector3.One && shade == Shade.None)
            return null;
        if (filters.TryGetValue((tint, shade), out var filter))
            return filter;

        // A colour tween leaves a trail of tints that never come back.
        if (filters.Count >= MostFilters)
            DropFilters();

        // Shaded is linear plus a constant, so black yields the constant, and each unit colour
        // less black yields one column of the matrix. Lit with a red tint of 0.5 gives 0.52 and
        // 0.025, so full red becomes 0.545, just as Solid would shade 0.5.
        var black = Shaded(Vector3.Zero, shade);
        var red = Shaded(Vector3.UnitX * tint, shade) - black;
        var green = Shaded(Vector3.UnitY * tint, shade) - black;
        var blue = Shaded(Vector3.UnitZ * tint, shade) - black;
        // csharpier-ignore
        ReadOnlySpan<float> matrix =
        [
            red.X, green.X, blue.X, 0, black.X,
            red.Y, green.Y, blue.Y, 0, black.Y,
            red.Z, green.Z, blue.Z, 0, black.Z,
            0,     0,       0,      1, 0,
        ];
        return filters[(tint, shade)] = SKColorFilter.CreateColorMatrix(matrix);
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
