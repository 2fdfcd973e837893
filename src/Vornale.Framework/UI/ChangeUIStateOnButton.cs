using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;

namespace Vornale.UI;

/// <summary>Opens or closes a UI state when a button is clicked.</summary>
public class ChangeUIStateOnButton : Component
{
    /// <summary>The button on the same object, unless another is named.</summary>
    [Authored]
    private Button? button;

    [Authored, Shorthand, UIState]
    private string stateToChangeTo = "";

    [Authored]
    private bool activate = true;

    /// <summary>Whether a click opens the state, rather than closing it.</summary>
    protected bool Activates => activate;

    protected override void WhenCreated() => this.OnClick(button ?? RequireComponent<Button>(), OnButtonClicked);

    protected virtual void OnButtonClicked()
    {
        if (!Enabled)
            return;

        if (activate)
        {
            Messages.Publish<UIChangeStateButtonClickedToActive>(message => message.StateId = stateToChangeTo);
            UIService.ActivateState(stateToChangeTo);
        }
        else
        {
            Messages.Publish<UIChangeStateClickedToDeactivate>(message => message.StateId = stateToChangeTo);
            UIService.DeactivateState(stateToChangeTo);
        }
    }
}
