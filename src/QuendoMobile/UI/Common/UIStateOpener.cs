using Vornale.GameEvents;
using Vornale.UI;

namespace QuendoMobile.UI.Common;

/// <summary>Opens a UI state when a game event asks, after a pause in which the player sees what led to it.</summary>
public sealed class UIStateOpener : Component
{
    [Authored, UIState]
    private string state = "";

    [Authored]
    private float delay;

    [Authored]
    private AuthoredEvent onOpened = new();

    /// <summary>Asked to open, and still in its pause.</summary>
    public bool IsOpening { get; private set; }

    [GameFunction]
    public void Open()
    {
        IsOpening = true;
        StartRoutine(OpenAfterDelay());
    }

    private IEnumerator<Wait> OpenAfterDelay()
    {
        yield return Wait.Seconds(delay);
        IsOpening = false;
        UIService.ActivateState(state);
        onOpened.Invoke();
    }
}
