using Vornale.GameEvents;
using Vornale.UI;

namespace QuendoMobile.UI.Common;

/// <summary>
/// Opens a UI state when a game event asks, after a pause in which the player sees what led to it. From then on it is
/// due until the state has been shown and closed, or, when it does not settle on closing, until it is settled.
/// </summary>
public sealed class UIStateOpener : Component
{
    [Authored, UIState]
    private string state = "";

    [Authored]
    private float delay;

    /// <summary>Off for a screen whose closing sets off more that must happen before it is done with.</summary>
    [Authored]
    private bool settlesOnClose = true;

    [Authored]
    private AuthoredEvent onOpened = new();

    /// <summary>Called each time the state it opened has been shown and closed, whatever closed it.</summary>
    [Authored]
    private AuthoredEvent onClosed = new();

    private bool isShown;

    /// <summary>Asked to open, and still in its pause.</summary>
    public bool IsOpening { get; private set; }

    /// <summary>Asked to open, and not yet done with.</summary>
    public bool IsDue { get; private set; }

    public event Action? OnDueChanged;

    [GameFunction]
    public void Open()
    {
        SetDue(true);
        IsOpening = true;
        StartRoutine(OpenAfterDelay());
    }

    [GameFunction]
    public void Settle() => SetDue(false);

    /// <summary>A state that was still due when the game was left opens again.</summary>
    public void RestoreState(bool isDue)
    {
        if (isDue && !IsOpening)
            Open();
    }

    protected override void EachFrame()
    {
        if (!IsDue || IsOpening)
            return;

        if (UIService.IsStateActive(state))
            isShown = true;
        else if (isShown)
        {
            isShown = false;
            if (settlesOnClose)
                SetDue(false);
            onClosed.Invoke();
        }
    }

    private void SetDue(bool isDue)
    {
        if (IsDue == isDue)
            return;

        IsDue = isDue;
        OnDueChanged?.Invoke();
    }

    private IEnumerator<Wait> OpenAfterDelay()
    {
        yield return Wait.Seconds(delay);
        IsOpening = false;
        UIService.ActivateState(state);
        onOpened.Invoke();
    }
}
