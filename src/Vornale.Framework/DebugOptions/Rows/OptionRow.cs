using Vornale.Engine.UI;

namespace Vornale.DebugOptions.Rows;

/// <summary>One option on the debug panel: its name, and the widget that works it.</summary>
public abstract class OptionRow : Component
{
    [Authored]
    private Label title = null!;

    public abstract bool CanShow(DebugOption option);

    public void Show(DebugOption option)
    {
        Name = title.Text = option.Name;
        Bind(option);
        Refresh();
    }

    /// <summary>Reads the option's value again.</summary>
    public virtual void Refresh() { }

    protected abstract void Bind(DebugOption option);
}
