/*
 * Shows a file name on a label and hands clicks on its button to subscribers.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.Core.Saving.DevTools;

/// <summary>One file in the list of save states.</summary>
public sealed class JsonSaveStatePanel : Component
{
    [Authored]
    private Button panelButton = null!;

    [Authored]
    private Label panelName = null!;

    public Label PanelLabel => panelName;

    public string PanelName
    {
        get => panelName.Text;
        set => panelName.Text = value;
    }

    public void SubscribeToClickEvent(Action action)
    {
        panelButton.Clicked += action;
        // Removes the same delegate that was added, so each subscription ends with the panel.
        UndoWhenDestroyed(() => panelButton.Clicked -= action);
    }
}
