/*
 * Hooks the option's Invoke straight to the button's click; with no value to reread, Refresh stays
 * empty.
 */
using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions.Rows;

/// <summary>A button that runs its option.</summary>
public sealed class ActionRow : OptionRow
{
    [Authored]
    private Button button = null!;

    public override bool CanShow(DebugOption option) => option is ActionOption;

    protected override void Bind(DebugOption option) => button.Clicked += ((ActionOption)option).Invoke;
}
