using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI.Widgets;

/// <summary>An element that answers the pointer anywhere in its rectangle. Points are screen pixels with y up.</summary>
public abstract class Widget : UIComponent
{
    private static readonly float[] ProbeFractions = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    /// <summary>When off, the widget looks it and does nothing, but presses still stop at it.</summary>
    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            WhenLookChanged();
        }
    } = true;

    public bool IsHovered { get; private set; }

    /// <summary>Whether it is held down with the pointer still over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Why a player could not press it now, in words; null if they could.</summary>
    public string? Obstacle
    {
        get
        {
            if (!Rect.IsShown)
                return "it is not shown";
            if (!Enabled || !Interactable)
                return "it is not interactable";
            if (FindPressPoint() is not null)
                return null;

            var center = Rect.ScreenCenter;
            if (!Placement.Of(Rect).Clip.Contains(center.X, center.Y))
                return "it is off the screen or scrolled out of sight";
            return Canvases.ElementAt(center) is { } cover
                ? $"it is covered by {cover.SceneObject.Path}"
                : "the pointer passes through it";
        }
    }

    internal virtual Shade Shade =>
        !Interactable ? Shade.Greyed
        : IsPressed ? Shade.Darkened
        : IsHovered ? Shade.Lit
        : Shade.None;

    /// <summary>How far down it is drawn just now, in canvas units.</summary>
    internal virtual float Sink => 0;

    /// <summary>Whether a drag that starts on it is its own, rather than that of a scroll view around it.</summary>
    internal virtual bool KeepsDrag => false;

    /// <summary>False for a widget that only shows something, and lets the pointer by.</summary>
    internal virtual bool TakesPointer => true;

    internal bool IsUsable => this.IsAlive && Enabled && Interactable && Rect.IsShown;

    /// <summary>Shown and in the way of presses, but switched off.</summary>
    internal bool IsRefusing => this.IsAlive && Enabled && !Interactable && Rect.IsShown;

    /// <summary>A point where a press would really reach it, as near its middle as may be; null if there is none.</summary>
    public Vector2? FindPressPoint() => IsUsable ? FindPointOnTop() : null;

    /// <summary>A point where a press would reach it though it is switched off, as a key would that it refuses.</summary>
    internal Vector2? FindRefusingPoint() => IsRefusing ? FindPointOnTop() : null;

    private Vector2? FindPointOnTop()
    {
        foreach (var y in ProbeFractions)
        foreach (var x in ProbeFractions)
        {
            var point = Rect.LocalToScreen((new Vector2(x, y) - Rect.Pivot) * Rect.ActualSize);
            if (Canvases.WidgetAt(point) == this)
                return point;
        }
        return null;
    }

    /// <summary>The nearest enabled widget of a kind on an element or above it.</summary>
    internal static T? Around<T>(UIRect? element)
        where T : Widget
    {
        for (; element is not null; element = element.Parent)
        {
            if (element.Node.Widget is T widget)
                return widget;
        }
        return null;
    }

    internal void SetPointerState(bool isHovered, bool isPressed)
    {
        if ((IsHovered, IsPressed) == (isHovered, isPressed))
            return;

        (IsHovered, IsPressed) = (isHovered, isPressed);
        WhenLookChanged();
    }

    protected internal virtual void WhenPressed(Vector2 point) { }

    protected internal virtual void WhenDragged(Vector2 point) { }

    protected internal virtual void WhenReleased() { }

    /// <summary>Pressed and released without leaving it.</summary>
    protected internal virtual void WhenClicked() { }

    /// <summary>Pressed while switched off.</summary>
    protected internal virtual void WhenRefused() { }

    /// <summary>The last widget clicked has lost its hold: the player pressed elsewhere, or it can no longer be used.</summary>
    protected internal virtual void WhenFocusLost() { }

    protected virtual void WhenLookChanged() { }
}
