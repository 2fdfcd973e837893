using Vornale.Engine.Input.Actions;

namespace Vornale.UI;

/// <summary>On the back gesture, closes the top overlay or screen, or else asks whether to quit.</summary>
public sealed class CloseScreenOnBackGesture : Component
{
    [Authored]
    private bool openQuitGamePopupIfNoScreen = true;

    [Authored, UIState]
    private string quitGamePopupId = "";

    [Authored]
    private NamedAction backAction = null!;

    protected override void WhenCreated()
    {
        backAction.Action?.Enable();
        backAction.Action?.Performed += GoBack;
    }

    protected override void WhenDestroyed()
    {
        backAction.Action?.Performed -= GoBack;
        backAction.Action?.Disable();
    }

    private void GoBack()
    {
        if (!Overlay.CloseTop() && !UIService.GoBack() && openQuitGamePopupIfNoScreen)
            UIService.ActivateState(quitGamePopupId);
    }
}
