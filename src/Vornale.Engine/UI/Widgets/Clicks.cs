namespace Vornale.Engine.UI.Widgets;

/// <summary>Button handlers that end by themselves with the component that added them.</summary>
public static class Clicks
{
    /// <summary>Calls the handler on every click, until the listener is destroyed.</summary>
    public static void OnClick(this Component listener, Button button, Action handler)
    {
        button.Clicked += handler;
        listener.UndoWhenDestroyed(() => button.Clicked -= handler);
    }
}
