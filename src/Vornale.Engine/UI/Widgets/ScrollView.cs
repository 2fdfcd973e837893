using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI.Widgets;

/// <summary>A window onto content taller, or wider, than itself, moved by dragging or by the wheel.</summary>
public sealed class ScrollView : Widget, IContentSize
{
    private const float Friction = 7;
    private const float SlowestGlide = 5;
    private const float UnitsPerNotch = 90;
    private const float ShortestThumb = 0.12f;

    [Authored]
    private bool horizontal;

    /// <summary>Shows the part in view, inside a parent that is hidden while there is nothing to scroll.</summary>
    [Authored]
    private UIRect? thumb;

    private float velocity;
    private float? grip;
    private float offsetLastFrame;

    /// <summary>A child anchored to the top edge, or to the left one when scrolling sideways.</summary>
    [Authored]
    public UIRect Content { get; set; } = null!;

    public bool IsHorizontal => horizontal;

    /// <summary>How far it can scroll, in canvas units.</summary>
    public float Range => MathF.Max(0, Content.ActualSize[Axis] - Rect.ActualSize[Axis]);

    /// <summary>How far it is scrolled from the start.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition);
        set => Content.AnchoredPosition = Direction * Math.Clamp(value, 0, Range);
    }

    internal override Shade Shade => Shade.None;

    internal override bool KeepsDrag => true;

    float IContentSize.PreferredWidth => IsFitted ? Content.Node.PreferredWidth() : 0;

    /// <summary>Only with a fitter does it ask to be as large as its content, which the fitter can then limit.</summary>
    private bool IsFitted => GetComponent<SizeFitter>() is not null;

    private int Axis => horizontal ? 0 : 1;

    private Vector2 Direction => horizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void ScrollToStart() => (Content.AnchoredPosition, velocity) = (Vector2.Zero, 0);

    /// <summary>Scrolls no further than it takes to show an element of the content.</summary>
    public void Reveal(UIRect element)
    {
        var fromMiddle = -Along(Rect.ScreenToLocal(element.ScreenCenter) - Rect.LocalRect.Center);
        var leeway = MathF.Max(0, Rect.ActualSize[Axis] - element.ActualSize[Axis]) / 2;
        Offset += fromMiddle - Math.Clamp(fromMiddle, -leeway, leeway);
        velocity = 0;
    }

    float IContentSize.PreferredHeight(float width) => IsFitted ? Content.Node.PreferredHeight(width) : 0;

    /// <summary>A glide covers its speed over the friction, so this one comes to rest the notches' distance away.</summary>
    internal void TurnWheel(float notches) => velocity -= notches * UnitsPerNotch * Friction;

    protected internal override void WhenPressed(Vector2 point)
    {
        grip = Offset - Along(Rect.ScreenToLocal(point));
        (velocity, offsetLastFrame) = (0, Offset);
    }

    protected internal override void WhenDragged(Vector2 point)
    {
        if (grip is { } start)
            Offset = start + Along(Rect.ScreenToLocal(point));
    }

    protected internal override void WhenReleased() => grip = null;

    protected override void EachLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (!Rect.IsShown || seconds <= 0)
            return;

        if (grip is not null)
        {
            velocity = float.Lerp(velocity, (Offset - offsetLastFrame) / seconds, 0.5f);
            offsetLastFrame = Offset;
        }
        else
            Glide(seconds);
        ShowThumb();
    }

    private float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    /// <summary>Also brings the view back when the content has shrunk from under it.</summary>
    private void Glide(float seconds)
    {
        var kept = MathF.Exp(-Friction * seconds);
        var target = Offset + velocity * (1 - kept) / Friction;
        Offset = target;
        velocity = Offset == target && MathF.Abs(velocity) > SlowestGlide ? velocity * kept : 0;
    }

    private void ShowThumb()
    {
        if (thumb?.Parent is not { } track)
            return;

        var range = Range;
        track.SceneObject.SetActive(range > 0);
        if (range <= 0)
            return;

        var length = MathF.Max(ShortestThumb, Rect.ActualSize[Axis] / Content.ActualSize[Axis]);
        var start = (1 - length) * Offset / range;
        thumb.AnchorMin = horizontal ? new Vector2(start, 0) : new Vector2(0, 1 - start - length);
        thumb.AnchorMax = horizontal ? new Vector2(start + length, 1) : new Vector2(1, 1 - start);
    }
}
