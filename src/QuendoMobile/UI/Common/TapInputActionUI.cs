using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.InputSystem.Strategies;

namespace QuendoMobile.UI.Common;

/// <summary>Reports one tap in the first frame of each press of a finger or the mouse, anywhere on the screen.</summary>
public abstract class TapInputActionUI : Component
{
    private JoyboardStrategy? joyboardStrategy;
    private bool tapHoldingUp = true;

    /// <summary>While this is off, releases go unnoticed too.</summary>
    protected bool CanTap { get; set; } = true;

    protected override void WhenStarted() => joyboardStrategy = Inputs.Service?.ActiveStrategy as JoyboardStrategy;

    protected override void EachFrame()
    {
        if (!CanTap)
            return;

        var wasUp = tapHoldingUp;
        // A press on the interface plants no joystick, and is a tap all the same.
        tapHoldingUp =
            joyboardStrategy is not { IsHoldingDownTap: true }
            && !Pointer.IsDown
            && !Controls.IsDown(Control.MouseLeft);
        if (wasUp && !tapHoldingUp)
            OnTap();
    }

    /// <summary>Counts a finger that is down now as a new tap on the next polled frame.</summary>
    protected void ForgetHeldTouch() => tapHoldingUp = true;

    protected abstract void OnTap();
}
