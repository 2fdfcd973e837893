using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI;

/// <summary>
/// An interface element's place in its parent, in canvas units with y up. The object's transform moves, turns and
/// scales it about its pivot on top of that, so tweens and clips never disturb the layout.
/// </summary>
public sealed class UIRect : UIComponent
{
    [Authored, Shorthand]
    private Anchor? anchor;

    [Authored]
    private Vector2? anchorMin;

    [Authored]
    private Vector2? anchorMax;

    [Authored]
    private Vector2? pivot;

    [Authored]
    private Vector2 at;

    [Authored]
    private Vector2 size;

    public UIRect() => Node = new LayoutNode(this);

    /// <summary>Sets both anchors and the pivot. Unless told, a rectangle with a size is centred and one without fills.</summary>
    public Anchor Anchor
    {
        get => anchor ?? (size == Vector2.Zero ? Anchor.Fill : Anchor.Center);
        set
        {
            (anchor, anchorMin, anchorMax, pivot) = (value, null, null, null);
            InvalidateLayout();
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin ?? Anchor.Span().Min;
        set => SetLayoutValue(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax ?? Anchor.Span().Max;
        set => SetLayoutValue(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot ?? Anchor.Pivot();
        set => SetLayoutValue(ref pivot, value);
    }

    /// <summary>From the anchor to the pivot. Rows, columns and grids place their children and ignore it.</summary>
    public Vector2 AnchoredPosition
    {
        get => at;
        set => at = value;
    }

    /// <summary>The size asked for along axes that are not stretched; 0 asks for as much as the content needs.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // Shrinking to nothing must not turn a centred rectangle into one that fills.
            if (size != Vector2.Zero)
                anchor ??= Anchor.Center;
            SetLayoutValue(ref size, value);
        }
    }

    /// <summary>Room left free between the rectangle and the edges it is anchored to.</summary>
    [Authored]
    public Insets Margin
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The size that layout gave it, always up to date.</summary>
    public Vector2 ActualSize => LaidOut().Size;

    public float Width => ActualSize.X;

    public float Height => ActualSize.Y;

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot * ActualSize, (Vector2.One - Pivot) * ActualSize);

    /// <summary>The pivot in screen pixels, y up. Setting it changes <see cref="AnchoredPosition"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => LocalToScreen(Vector2.Zero);
        set
        {
            if (Parent is { } parent)
                at += parent.ScreenToLocal(value) - parent.ScreenToLocal(ScreenPosition);
        }
    }

    public Vector2 ScreenCenter => LocalToScreen(LocalRect.Center);

    /// <summary>The smallest upright box of screen pixels that holds it.</summary>
    public Rect ScreenRect
    {
        get
        {
            var box = Placement.Of(this).Bounds(Node);
            return new Rect(new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom));
        }
    }

    /// <summary>Whether it would be drawn: active, not faded out, and under canvases that are all enabled.</summary>
    public bool IsShown => this.IsAlive && SceneObject.IsActiveInHierarchy && Placement.Of(this).IsShown;

    /// <summary>The rectangle it hangs in; null at the root of a canvas.</summary>
    public UIRect? Parent => RootOf(SceneObject) == SceneObject ? null : Of(Transform.Parent!.SceneObject);

    /// <summary>The outermost canvas around it, which decides its scale.</summary>
    public Canvas? RootCanvas => RootOf(SceneObject).GetComponent<Canvas>();

    internal LayoutNode Node { get; }

    public static UIRect Of(SceneObject element) => element.GetComponent<UIRect>() ?? element.AddComponent<UIRect>();

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, Placement.Of(this).ToScreen);

    /// <summary>A screen point in this rectangle's space; the pivot if it is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(Placement.Of(this).ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : default;

    /// <summary>Lays out the whole canvas now. Reading a size or a position does the same whenever it is needed.</summary>
    public void RebuildLayout()
    {
        InvalidateLayout();
        LaidOut();
    }

    protected override void WhenChildrenChanged() => InvalidateLayout();

    internal static SceneObject RootOf(SceneObject element)
    {
        var root = element;
        for (var step = element.Transform; step is not null; step = step.Parent)
        {
            if (step.GetComponent<UIComponent>() is null)
                continue;

            root = step.SceneObject;
            if (root.GetComponent<Canvas>() is { InWorld: true })
                break;
        }
        return root;
    }

    internal LayoutNode LaidOut()
    {
        Of(RootOf(SceneObject)).Node.LayOutAsRoot();
        return Node;
    }

    internal void ForgetLayout() => Node.Forget();
}
