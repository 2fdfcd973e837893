using Vornale.Engine.UI;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Common;

/// <summary>Hides a canvas while certain UI states are active.</summary>
public sealed class HideOnUIScreen : Component
{
    [Authored]
    private Canvas canvas = null!;

    /// <summary>The HUD's own state counts too.</summary>
    [Authored]
    private bool hideOnAnyUIState = true;

    [Authored, UIState]
    private string[] uiStatesToHideOn = [];

    public void CheckVisibility(UIStatesChangedMessage message) =>
        canvas.Enabled = hideOnAnyUIState
            ? UIService.ActiveStatesByLayer.Count == 0
            : !uiStatesToHideOn.Any(UIService.IsStateActive);

    protected override void WhenStarted() => this.Listen<UIStatesChangedMessage>(CheckVisibility);
}
