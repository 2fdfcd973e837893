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

    /// <summary>Between a sign in the world and what it keeps clear of, in pixels.</summary>
    private const float ClearGap = 6f;

    /// <summary>Enough for a sign to step past a few things in a row, never to go round in circles.</summary>
    private const int ClearingSteps = 4;

    private readonly List<Canvas> canvases = [];
    private readonly List<CanvasLayer> layers = [];
    private readonly List<Rect> keptClear = [];
    private int keptClearInFrame = -1;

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

    /// <summary>
    /// How far a sign in the world moves on the screen to keep off each thing that the canvases that keep the world
    /// clear show: down from what hangs in the upper half of the screen, up from what stands in the lower.
    /// </summary>
    public Vector2 ClearanceOf(Canvas sign)
    {
        if (KeptClear().Count == 0 || DrawnBounds(sign.SceneObject) is not { } bounds)
            return Vector2.Zero;

        var offset = Vector2.Zero;
        for (var step = 0; step < ClearingSteps; step++)
        {
            var box = new Rect(bounds.Min + offset, bounds.Max + offset);
            if (keptClear.FindIndex(box.Overlaps) is not (>= 0 and var index))
                break;

            // Screen points have y up.
            var area = keptClear[index];
            offset.Y +=
                area.Center.Y > Screen.Size.Y / 2f
                    ? area.Min.Y - ClearGap - box.Max.Y
                    : area.Max.Y + ClearGap - box.Min.Y;
        }
        return offset;
    }

    /// <summary>What each element of a canvas that keeps the world clear shows, once a frame.</summary>
    private List<Rect> KeptClear()
    {
        if (keptClearInFrame == Time.FrameCount)
            return keptClear;

        keptClearInFrame = Time.FrameCount;
        keptClear.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.KeepsWorldClear || canvas.InWorld)
                continue;

            // An element with a canvas of its own is drawn apart from this one, perhaps under the world.
            foreach (var element in canvas.Transform.Children)
            {
                if (element.SceneObject.IsActiveInHierarchy && element.GetComponent<Canvas>() is null)
                    if (DrawnBounds(element.SceneObject) is { } box)
                        keptClear.Add(box);
            }
        }
        return keptClear;
    }

    /// <summary>The box around everything shown under the object, or null if nothing is.</summary>
    private static Rect? DrawnBounds(SceneObject root)
    {
        Rect? bounds = null;
        foreach (var graphic in root.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.Rect.IsShown)
                continue;

            var box = graphic.Rect.ScreenRect;
            bounds = bounds is { } sofar ? new(Vector2.Min(sofar.Min, box.Min), Vector2.Max(sofar.Max, box.Max)) : box;
        }
        return bounds;
    }

    public static bool IsNearView(Vector2 point)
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
