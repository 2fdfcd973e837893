using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions.Rows;

/// <summary>A row that edits a container's property with a <typeparamref name="TWidget"/>.</summary>
public abstract class PropertyRow<TWidget> : OptionRow
    where TWidget : Widget
{
    [Authored]
    protected TWidget Editor { get; private set; } = null!;

    protected PropertyOption Property { get; private set; } = null!;

    public sealed override bool CanShow(DebugOption option) => option is PropertyOption property && CanEdit(property);

    protected abstract bool CanEdit(PropertyOption property);

    /// <summary>Sends the widget's changes on to the property.</summary>
    protected abstract void Connect();

    protected sealed override void Bind(DebugOption option)
    {
        Property = (PropertyOption)option;
        Editor.Interactable = !Property.IsReadOnly;
        Connect();
    }
}
