/*
 * Base of the containers that measure and place child nodes. Adopt must fill Members first, since
 * measuring and arranging both read it. Then comes a width, a height for that width, and at last
 * Arrange with the final size. Padding is taken off before a subclass sees a size, and added to
 * what it reports.
 */
namespace Vornale.Engine.UI.Layout;

/// <summary>Places an element's active children, whatever their anchors say.</summary>
public abstract class LayoutGroup(Alignment defaultAlign) : UIComponent, IContentSize
{
    private Alignment align = defaultAlign;

    [Authored]
    public Insets Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public Alignment Align
    {
        get => align;
        set => SetLayoutValue(ref align, value);
    }

    float IContentSize.PreferredWidth => InnerWidth() + Padding.Total.X;

    private protected List<LayoutNode> Members { get; } = [];

    float IContentSize.PreferredHeight(float width) => InnerHeight(width - Padding.Total.X) + Padding.Total.Y;

    /// <summary>
    /// Inactive or ignored children stay out, and LayoutNode hangs them by their own anchors
    /// instead.
    /// </summary>
    internal void Adopt(List<LayoutNode> children)
    {
        Members.Clear();
        foreach (var child in children)
        {
            if (child.JoinsGroup)
                Members.Add(child);
        }
    }

    internal void Arrange(Vector2 corner, Vector2 size) =>
        ArrangeInside(corner + Padding.BottomLeft, size - Padding.Total);

    private protected abstract float InnerWidth();

    private protected abstract float InnerHeight(float width);

    private protected abstract void ArrangeInside(Vector2 corner, Vector2 room);

    /// <summary>
    /// Three members at a spacing of 10 give 20; an empty group gives 0, not -10.
    /// </summary>
    private protected float GapsBetween(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>The room that one unit of <see cref="LayoutItem.Grow"/> is worth.</summary>
    private protected float GrowthPerShare(float spare)
    {
        var shares = 0f;
        foreach (var member in Members)
            shares += member.Grow;
        // With no shares, 0 avoids a division by zero.
        return shares > 0 ? spare / shares : 0;
    }
}
