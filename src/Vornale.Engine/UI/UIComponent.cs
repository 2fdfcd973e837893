namespace Vornale.Engine.UI;

/// <summary>
/// A component that takes part in the interface. Layout is worked out only when something asks for it, so all a
/// component does on a change is say that the last one no longer holds.
/// </summary>
public abstract class UIComponent : Component
{
    /// <summary>This object's rectangle. An object that was given none fills its parent.</summary>
    public UIRect Rect => field ??= UIRect.Of(SceneObject);

    protected override void WhenEnabled() => InvalidateLayout();

    protected override void WhenDisabled() => InvalidateLayout();

    public void InvalidateLayout() => UIRect.RootOf(SceneObject).GetComponent<UIRect>()?.ForgetLayout();

    /// <summary>Sets a value that layout depends on.</summary>
    protected void SetLayoutValue<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        store = value;
        InvalidateLayout();
    }
}
