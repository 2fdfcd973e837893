using System.Runtime.InteropServices;
using Vornale.Engine.UI.Layout;

namespace Vornale.Engine.UI.Painting;

/// <summary>A canvas that is drawn by itself, rather than in its place inside another.</summary>
internal readonly record struct CanvasLayer(
    LayoutNode Node,
    Placement Placement,
    CanvasBand Band,
    int Order,
    float Depth
)
{
    public bool IsOver(in CanvasLayer other) =>
        Band != other.Band ? Band > other.Band
        : Order != other.Order ? Order > other.Order
        : Depth < other.Depth;
}

/// <summary>The enabled canvases. Of two with the same order and depth, the one enabled later is on top.</summary>
internal sealed class CanvasStack
{
    /// <summary>How far outside the view, in screens, a world canvas may stand before it is not even laid out.</summary>
    private const float Reach = 0.5f;

    private readonly List<Canvas> canvases = [];
    private readonly List<CanvasLayer> layers = [];

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The layers in view, laid out. The span is good until the next call.</summary>
    public ReadOnlySpan<CanvasLayer> BackToFront()
    {
        layers.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Rect.RootCanvas is not { } root || (root != canvas && canvas.Order is null))
                continue;
            if (!root.TryProject(out var toScreen, out var depth) || !IsNearView(toScreen.Translation))
                continue;

            var (placement, order) = (Placement.Of(canvas.Rect), canvas.Order ?? 0);
            var band =
                root.InWorld ? CanvasBand.World
                : order < 0 ? CanvasBand.UnderWorld
                : CanvasBand.Screen;
            if (placement.IsShown)
                Insert(new CanvasLayer(canvas.Rect.Node, placement, band, order, depth));
        }
        return CollectionsMarshal.AsSpan(layers);
    }

    private static bool IsNearView(Vector2 point)
    {
        var fromCenter = Vector2.Abs(point / Screen.Size - new Vector2(0.5f));
        return MathF.Max(fromCenter.X, fromCenter.Y) < 0.5f + Reach;
    }

    private void Insert(in CanvasLayer layer)
    {
        var index = layers.Count;
        while (index > 0 && layers[index - 1].IsOver(layer))
            index--;
        layers.Insert(index, layer);
    }
}
