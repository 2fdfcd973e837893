using SkiaSharp;
using Vornale.Engine.UI.Painting;

namespace Vornale.Desktop.Interface;

/// <summary>
/// Keeps the screen's canvases as pixels between frames. It repaints only what changed and lays over the world only the
/// parts that hold something, since under software GL every pixel touched is paid for.
/// </summary>
internal sealed class RetainedLayer : IDisposable
{
    /// <summary>Each box means going through all the strokes, so any more than this are merged into the last.</summary>
    private const int MostBoxes = 8;

    private readonly SKSurface surface;
    private readonly TileMap tiles;
    private readonly List<SKRect> changed = [];
    private readonly List<SKRect> covered = [];

    public RetainedLayer(GRContext context, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
        surface = SKSurface.Create(context, budgeted: false, info);
        tiles = new TileMap(size.Width, size.Height);
        tiles.Mark(info.Rect);
    }

    public void Update(DrawList list)
    {
        list.MarkChanges(tiles);
        tiles.TakeBoxes(changed);
        if (changed.Count == 0)
            return;

        for (; changed.Count > MostBoxes; changed.RemoveAt(changed.Count - 1))
            changed[^2] = SKRect.Union(changed[^2], changed[^1]);

        var canvas = surface.Canvas;
        foreach (var box in changed)
        {
            canvas.Save();
            canvas.ClipRect(box);
            canvas.Clear();
            list.Paint(canvas);
            canvas.Restore();
        }

        list.MarkCovered(tiles);
        tiles.TakeBoxes(covered);
    }

    public void LayOver(SKCanvas canvas)
    {
        foreach (var box in covered)
        {
            canvas.Save();
            canvas.ClipRect(box);
            surface.Draw(canvas, 0, 0, paint: null);
            canvas.Restore();
        }
    }

    public void Dispose() => surface.Dispose();
}
