using SkiaSharp;
using Vornale.Engine.UI.Layout;

namespace Vornale.Engine.UI.Painting;

/// <summary>
/// A frame of the canvases of one band, ready to paint onto any Skia canvas. It knows how it differs
/// from the frame before, so that whoever keeps the old pixels can repaint only those. Areas are pixels with y down.
/// </summary>
public sealed class DrawList(CanvasBand band) : IDisposable
{
    private readonly Brush brush = new();
    private readonly CanvasBand band = band;
    private List<Stroke> strokes = [];
    private List<Stroke> previous = [];

    /// <summary>Paints the whole interface once, as for a picture.</summary>
    public static void PaintAll(SKCanvas canvas)
    {
        foreach (var band in Enum.GetValues<CanvasBand>())
        {
            using var list = new DrawList(band);
            list.Collect();
            list.Paint(canvas);
        }
    }

    /// <summary>Takes down what is to be seen now.</summary>
    public void Collect() => Collect([this]);

    /// <summary>Takes down what is to be seen now in each list's band, laying out the interface only once for all.</summary>
    public static void Collect(ReadOnlySpan<DrawList> lists)
    {
        foreach (var list in lists)
        {
            (list.strokes, list.previous) = (list.previous, list.strokes);
            list.strokes.Clear();
        }
        foreach (var layer in Canvases.Stack.BackToFront())
        {
            foreach (var list in lists)
            {
                if (layer.Band == list.band)
                    list.Collect(layer.Node, layer.Placement, layer.Node.Canvas!.ScaleFactor);
            }
        }
    }

    /// <summary>Marks every area in which the last two collections differ.</summary>
    public void MarkChanges(TileMap changed)
    {
        var shared = Math.Min(strokes.Count, previous.Count);
        var sameAtEnd = 0;
        while (sameAtEnd < shared && strokes[^(sameAtEnd + 1)] == previous[^(sameAtEnd + 1)])
            sameAtEnd++;

        var (now, before) = (strokes.Count - sameAtEnd, previous.Count - sameAtEnd);
        for (var i = 0; i < Math.Max(now, before); i++)
        {
            if (i < now && i < before && strokes[i] == previous[i])
                continue;
            if (i < now)
                changed.Mark(strokes[i].Area);
            if (i < before)
                changed.Mark(previous[i].Area);
        }
    }

    /// <summary>Marks every area that has anything on it.</summary>
    public void MarkCovered(TileMap covered)
    {
        foreach (var stroke in strokes)
            covered.Mark(stroke.Area);
    }

    /// <summary>Paints all that reaches into the canvas's clip.</summary>
    public void Paint(SKCanvas canvas)
    {
        var wanted = canvas.LocalClipBounds;
        foreach (var stroke in strokes)
        {
            if (!stroke.Area.IntersectsWith(wanted))
                continue;

            var saved = canvas.Save();
            if (stroke.IsClipped)
                canvas.ClipRect(stroke.Area);
            canvas.Concat(stroke.ToPixels.ToSkia());

            // Signs in the world glide with the camera, and would tremble if they kept to whole pixels.
            brush.Load(stroke, snapsToPixels: band != CanvasBand.World);
            stroke.Graphic.Paint(canvas, brush, stroke.Size);
            canvas.RestoreToCount(saved);
        }
    }

    public void Dispose() => brush.Dispose();

    private void Collect(LayoutNode node, in Placement placement, float canvasScale)
    {
        if (!placement.IsShown)
            return;

        foreach (var graphic in node.Graphics)
            Add(graphic, node, placement, canvasScale);
        foreach (var child in node.Children)
        {
            if (child.IsDrawnInPlace)
                Collect(child, placement.Enter(child).Sunk(child), canvasScale);
        }
    }

    private void Add(Graphic graphic, LayoutNode node, in Placement placement, float canvasScale)
    {
        var touched = graphic.Prepare(node.Size);
        if (touched.IsEmpty)
            return;

        var fromTopLeft = new Matrix3x2(1, 0, 0, -1, node.Corner.X, node.Corner.Y + node.Size.Y);
        var turnOver = new Matrix3x2(1, 0, 0, -1, 0, Screen.Size.Y);
        var toPixels = fromTopLeft * placement.ToScreen * turnOver;

        // A pixel more for soft edges and for snapping.
        var whole = SKRect.Inflate(toPixels.BoxAround(touched), 1, 1);
        var area = SKRect.Intersect(whole, turnOver.BoxAround(placement.Clip));
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var density = Density(toPixels, canvasScale);
        strokes.Add(
            new Stroke(
                graphic,
                graphic.Revision,
                node.Size,
                toPixels,
                density,
                placement.Alpha,
                placement.Shade,
                area,
                area != whole
            )
        );
    }

    /// <summary>
    /// The resolution to draw sprites at: the canvas's own, halved or doubled for an element scaled far from it, so
    /// that a pop or a punch reuses the same few rasters.
    /// </summary>
    private static float Density(in Matrix3x2 toPixels, float canvasScale)
    {
        const float toleratedStretch = 1.3f;
        var scale = MathF.Max(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        var doublings = MathF.Ceiling(MathF.Log2(scale / canvasScale / toleratedStretch));
        return float.ScaleB(canvasScale, (int)Math.Clamp(doublings, -1, 2));
    }
}
