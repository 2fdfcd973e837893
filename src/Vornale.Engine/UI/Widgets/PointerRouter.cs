using Vornale.Engine.Input;

namespace Vornale.Engine.UI.Widgets;

/// <summary>Turns the pointer's doings into hovers, presses, drags, clicks and scrolling.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in canvas units, a press may wander before a scroll view takes it for a drag.</summary>
    private const float DragThreshold = 10;

    private Widget? hovered;
    private Widget? held;
    private Widget? focused;
    private Vector2 pressPoint;

    public static void Step()
    {
        try
        {
            PerBoot.Get<PointerRouter>().Route();
        }
        catch (Exception error)
        {
            // A click runs the game's own handlers, and the frame must go on whatever they do.
            Log.Exception(error);
        }
    }

    public static void Focus(Widget widget) => PerBoot.Get<PointerRouter>().MoveFocus(widget);

    private void Route()
    {
        if (held is { IsUsable: false })
            LetGo();
        if (focused is { IsUsable: false })
            MoveFocus(null);

        // With the pointer at rest over nothing, there is no need to look at the interface at all.
        var isStirring =
            Pointer.Delta != default || Pointer.Wheel != default || Pointer.WasPressed || Pointer.WasReleased;
        if (!isStirring && hovered is null && held is null)
            return;

        var point = Pointer.Position;
        var element = Canvases.ElementAt(point);
        var widget = Widget.Around<Widget>(element);
        if (Pointer.WasPressed)
            Press(element, widget, point);
        else if (held is not null && Pointer.Delta != default)
            Drag(point);

        if (Pointer.Wheel != default && Widget.Around<ScrollView>(element) is { Interactable: true } scrollView)
            scrollView.TurnWheel(Pointer.Wheel.Y);

        var clicked = Pointer.WasReleased && !Pointer.WasCanceled && widget == held ? held : null;
        if (!Pointer.IsDown)
            LetGo();
        Hover(!Pointer.IsDown || widget == held ? widget : null);
        clicked?.WhenClicked();
    }

    private void Press(UIRect? element, Widget? widget, Vector2 point)
    {
        if (focused is not null && !IsWithin(element, focused))
            MoveFocus(null);

        if (widget is { IsRefusing: true })
            widget.WhenRefused();

        // A list must scroll even when it is grabbed by a button that is switched off.
        var taker = widget is { Interactable: false } ? Widget.Around<ScrollView>(element) : widget;
        if (taker is { Interactable: true })
            Hold(taker, point);
    }

    private void Drag(Vector2 point)
    {
        if (
            held is { KeepsDrag: false }
            && Widget.Around<ScrollView>(held.Rect) is { Interactable: true, Range: > 0 } scrollView
            && Vector2.Distance(point, pressPoint) > DragThreshold * (held.Rect.RootCanvas?.ScaleFactor ?? 1)
        )
        {
            LetGo();
            Hold(scrollView, pressPoint);
        }
        held?.WhenDragged(point);
    }

    private void Hold(Widget widget, Vector2 point)
    {
        (held, pressPoint) = (widget, point);
        widget.WhenPressed(point);
    }

    private void LetGo()
    {
        var released = held;
        held = null;
        if (released.IsAlive)
            released.WhenReleased();
    }

    private void Hover(Widget? widget)
    {
        if (hovered != widget && hovered.IsAlive)
            hovered.SetPointerState(isHovered: false, isPressed: false);
        hovered = widget;
        widget?.SetPointerState(isHovered: true, isPressed: widget == held);
    }

    private void MoveFocus(Widget? widget)
    {
        var previous = focused;
        focused = widget;
        if (previous != widget)
            previous?.WhenFocusLost();
    }

    private static bool IsWithin(UIRect? element, Widget widget)
    {
        while (element is not null && element != widget.Rect)
            element = element.Parent;
        return element is not null;
    }
}
