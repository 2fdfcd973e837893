using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Painting;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.UI;

/// <summary>The interface as a whole: what lies under a point of the screen. Points are pixels with y up.</summary>
public static class Canvases
{
    internal static CanvasStack Stack => PerBoot.Get<CanvasStack>();

    /// <summary>Whether a press there would go to the interface rather than to the world.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => ElementAt(screenPoint) is not null;

    /// <summary>The topmost element there that stops the pointer: a widget, or an image that blocks it.</summary>
    public static UIRect? ElementAt(Vector2 screenPoint)
    {
        var layers = Stack.BackToFront();
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            if (Hit(layers[i].Node, layers[i].Placement, screenPoint) is { } element)
                return element;
        }
        return null;
    }

    /// <summary>The widget that a press there would go to, interactable or not.</summary>
    public static Widget? WidgetAt(Vector2 screenPoint) => Widget.Around<Widget>(ElementAt(screenPoint));

    private static UIRect? Hit(LayoutNode node, in Placement placement, Vector2 point)
    {
        if (!placement.TakesPointer || !placement.Clip.Contains(point.X, point.Y))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.IsDrawnInPlace && Hit(child, placement.Enter(child), point) is { } element)
                return element;
        }
        return node.StopsPointer && placement.Covers(node, point) ? node.Rect : null;
    }
}
