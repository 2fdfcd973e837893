using Vornale.Engine.UI;
using Vornale.Utils.Commands;

namespace Vornale.UI;

/// <summary>Shows a screen by enabling its canvases, and hides it by disabling them.</summary>
public sealed class OpenScreenCommand : CommandBaseComponent
{
    [Authored, Shorthand]
    private List<Canvas> canvasList = [];

    protected override void OnExecute() => canvasList.ForEach(static canvas => canvas.Enabled = true);

    protected override void OnUndo() => canvasList.ForEach(static canvas => canvas.Enabled = false);
}
