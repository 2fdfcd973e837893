using Vornale.Engine.Localization;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.UI.Layout;

/// <summary>
/// An element as layout last saw it: its size, its place, its children and its components. Painting and hit-testing
/// walk these nodes, and so never search the scene.
/// </summary>
internal sealed class LayoutNode(UIRect rect)
{
    private IContentSize? content;
    private LayoutGroup? group;
    private LayoutItem? item;
    private SizeFitter? fitter;
    private Image? image;
    private (Vector2 Screen, int Language)? laidOutFor;

    public UIRect Rect => rect;

    public List<LayoutNode> Children { get; } = [];

    public List<Graphic> Graphics { get; } = [];

    public Canvas? Canvas { get; private set; }

    public FadeGroup? Fade { get; private set; }

    public Widget? Widget { get; private set; }

    public bool Clips { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The bottom left corner, seen from the pivot.</summary>
    public Vector2 Corner { get; private set; }

    /// <summary>Where layout put the pivot, seen from the parent's pivot.</summary>
    public Vector2 Origin { get; private set; }

    public bool IsPlacedByGroup { get; private set; }

    public float Grow => item?.Grow ?? 0;

    public bool JoinsGroup => rect.SceneObject.IsActive && item is not { Ignore: true };

    public bool IsDrawnInPlace => rect.SceneObject.IsActive && Canvas?.Order is null;

    public bool StopsPointer => Widget is not null || image is { BlocksPointer: true };

    public void Forget() => laidOutFor = null;

    public void LayOutAsRoot()
    {
        var conditions = (Screen.Size, Locales.SelectedIndex);
        if (laidOutFor == conditions)
            return;

        Gather();
        var width = PreferredWidth();
        Resize(Canvas is { InWorld: false } ? Canvas.SizeInUnits : new Vector2(width, PreferredHeight(width)));
        Origin = Vector2.Zero;
        laidOutFor = conditions;
    }

    /// <summary>Whether it insists on a size along an axis, rather than take what suits its content or its parent.</summary>
    public bool HasOwnSize(int axis) =>
        (axis == 0 ? item?.PreferredWidth : item?.PreferredHeight) is not null || rect.Size[axis] > 0;

    public float PreferredWidth() =>
        item?.PreferredWidth ?? (Asks(0) ? Fit(content?.PreferredWidth ?? 0, 0) : rect.Size.X);

    public float PreferredHeight(float width) =>
        item?.PreferredHeight ?? (Asks(1) ? Fit(content?.PreferredHeight(width) ?? 0, 1) : rect.Size.Y);

    /// <summary>Puts it where a row, column or grid wants it; the corner is the bottom left one.</summary>
    public void PlaceInGroup(Vector2 corner, Vector2 size)
    {
        Place(corner, size);
        IsPlacedByGroup = true;
    }

    private bool Asks(int axis) => fitter is not null || rect.Size[axis] <= 0;

    private float Fit(float wanted, int axis) => fitter?.Fit(wanted, rect.Size[axis], axis) ?? wanted;

    private void Place(Vector2 corner, Vector2 size)
    {
        Resize(size);
        Origin = corner - Corner;
    }

    private void Resize(Vector2 size)
    {
        Size = Vector2.Max(size, Vector2.Zero);
        Corner = -rect.Pivot * Size;
        group?.Arrange(Corner, Size);
        foreach (var child in Children)
        {
            if (!child.IsPlacedByGroup)
                child.HangIn(this);
        }
    }

    private void HangIn(LayoutNode parent)
    {
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        var room = (max - min) * parent.Size - rect.Margin.Total;
        var width = min.X == max.X ? PreferredWidth() : room.X;
        var size = new Vector2(width, min.Y == max.Y ? PreferredHeight(width) : room.Y);
        Place(parent.Corner + min * parent.Size + rect.Margin.BottomLeft + (room - size) * rect.Pivot, size);
    }

    private void Gather()
    {
        GatherComponents();
        (IsPlacedByGroup, laidOutFor) = (false, null);
        Children.Clear();
        foreach (var child in rect.Transform.Children)
        {
            if (child.GetComponent<Canvas>() is { InWorld: true })
                continue;

            var node = UIRect.Of(child.SceneObject).Node;
            Children.Add(node);
            node.Gather();
        }
        group?.Adopt(Children);
    }

    private void GatherComponents()
    {
        (content, group, item, fitter, image) = (null, null, null, null, null);
        (Fade, Widget, Clips) = (null, null, false);
        Canvas = rect.GetComponent<Canvas>();
        Graphics.Clear();
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                Graphics.Add(graphic);

            // A scroll view that is switched off stops scrolling, but still hides what is scrolled away.
            Clips |= component is ScrollView or Mask { Enabled: true };
            if (!component.Enabled)
                continue;

            group ??= component as LayoutGroup;
            content = group ?? content ?? component as IContentSize;
            item ??= component as LayoutItem;
            fitter ??= component as SizeFitter;
            image ??= component as Image;
            Fade ??= component as FadeGroup;
            Widget ??= component is Widget { TakesPointer: true } widget ? widget : null;
        }
    }
}
