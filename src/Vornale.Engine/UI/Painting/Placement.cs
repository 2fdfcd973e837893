using SkiaSharp;
using Vornale.Engine.UI.Layout;

namespace Vornale.Engine.UI.Painting;

/// <summary>
/// All that an element takes from those around it, and from its own transform. Screen pixels have y up here, so a
/// box's <c>Top</c> is its lowest edge.
/// </summary>
internal readonly record struct Placement(Matrix3x2 ToScreen, float Alpha, SKRect Clip, Shade Shade, bool LetsPointerIn)
{
    public bool IsShown => Alpha > 0.002f && MathF.Abs(ToScreen.GetDeterminant()) > 1e-8f;

    public bool TakesPointer => LetsPointerIn && IsShown;

    private static SKRect WholeScreen => SKRect.Create(Screen.Size.X, Screen.Size.Y);

    public static Placement Of(UIRect rect)
    {
        if (rect.Parent is { } parent)
            return Of(parent).Enter(rect.Node);

        var node = rect.LaidOut();
        var toScreen = Matrix3x2.Identity;
        var isInView = node.Canvas?.TryProject(out toScreen, out _) ?? false;
        return new Placement(toScreen, isInView ? 1 : 0, WholeScreen, Shade.None, LetsPointerIn: true).Apply(node);
    }

    public Placement Enter(LayoutNode child) => (this with { ToScreen = ToParent(child) * ToScreen }).Apply(child);

    /// <summary>Where a pressed widget is drawn. The pointer still finds it where it was, or it would slip off the edge.</summary>
    public Placement Sunk(LayoutNode node) =>
        node.Widget is { Sink: > 0 and var sink }
            ? this with
            {
                ToScreen = Matrix3x2.CreateTranslation(0, -sink) * ToScreen,
            }
            : this;

    public bool Covers(LayoutNode node, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal))
            return false;

        var point = Vector2.Transform(screenPoint, toLocal) - node.Corner;
        return point.X >= 0 && point.Y >= 0 && point.X <= node.Size.X && point.Y <= node.Size.Y;
    }

    public SKRect Bounds(LayoutNode node) =>
        ToScreen.BoxAround(SKRect.Create(node.Corner.X, node.Corner.Y, node.Size.X, node.Size.Y));

    private Placement Apply(LayoutNode node)
    {
        var placement = this;
        if (node.Canvas is { } canvas)
            placement = placement with
            {
                Alpha = canvas.Enabled ? Alpha : 0,
                Clip = canvas.Order is null ? Clip : WholeScreen,
            };
        if (node.Fade is { } fade)
        {
            placement = placement with
            {
                Alpha = placement.Alpha * Math.Clamp(fade.Alpha, 0, 1),
                LetsPointerIn = LetsPointerIn && fade.TakesPointer,
            };
        }
        if (node.Widget is { Shade: not Shade.None and var shade })
            placement = placement with { Shade = shade };
        return node.Clips ? placement with { Clip = SKRect.Intersect(placement.Clip, Bounds(node)) } : placement;
    }

    /// <summary>A turn about x or y shows as foreshortening, which is enough to flip a card.</summary>
    private static Matrix3x2 ToParent(LayoutNode node)
    {
        var transform = node.Rect.Transform;
        var right = Vector3.Transform(Vector3.UnitX, transform.LocalRotation) * transform.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, transform.LocalRotation) * transform.LocalScale.Y;
        var origin = node.Origin + new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);
        if (!node.IsPlacedByGroup)
            origin += node.Rect.AnchoredPosition;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }
}
