using Vornale.Engine.UI;

namespace Vornale.Utils.Extensions;

/// <summary>Overlap tests between UI rectangles.</summary>
public static class VorUiRectExtensions
{
    /// <summary>The stored size as scaled on screen, centred on the rectangle's position whatever its pivot.</summary>
    public static Rect WorldRect(this UIRect rect)
    {
        var center = rect.ScreenPosition;
        var half = rect.LocalToScreen(rect.Size / 2f) - center;
        return new(center - half, center + half);
    }

    /// <summary>Whether the two share some area; touching edges do not count.</summary>
    /// <param name="rect1">One rectangle.</param>
    /// <param name="rect2">The other.</param>
    /// <param name="allowInverse">Treats a mirrored rectangle as the area that it covers.</param>
    public static bool Overlaps(this UIRect rect1, UIRect rect2, bool allowInverse = false)
    {
        var (a, b) = (rect1.WorldRect(), rect2.WorldRect());
        if (allowInverse)
            (a, b) = (Unmirrored(a), Unmirrored(b));
        return Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);
    }

    private static Rect Unmirrored(Rect rect) => new(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));
}
