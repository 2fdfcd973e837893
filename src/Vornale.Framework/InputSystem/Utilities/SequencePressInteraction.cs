/*
 * Performs an action when a gamepad button is pressed while the chosen shoulder button is down.
 * Each Process call deals with one control, so modifierIsDown carries the shoulder button's state
 * from call to call. Pressing the shoulder button starts the action, pressing another button then
 * performs it, and releasing the shoulder button cancels it.
 */
using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;
using Vornale.Utils.Logging;

namespace Vornale.InputSystem.Utilities;

/// <summary>A gamepad button that counts only while a shoulder button is held. Bind the action to both.</summary>
public sealed class SequencePressInteraction : InputInteraction
{
    [Authored]
    private bool trueIfModifierIsLeftShoulder;

    private bool modifierIsDown;
    private double lastModifierDownTime = double.NegativeInfinity;

    private Control Modifier =>
        trueIfModifierIsLeftShoulder ? Control.GamepadLeftShoulder : Control.GamepadRightShoulder;

    public override void Process(InteractionContext context)
    {
        // The order matters: a control that is not a button is dropped even if the timer has
        // expired, while an expired timer cancels before the device is checked.
        if (!context.Control.IsButton)
        {
            Trace("Control is not a button.");
        }
        else if (context.TimerHasExpired)
        {
            Trace(
                $"Timer expired. Canceled. ModifierDownTime: {lastModifierDownTime}, ModifierIsDown: {modifierIsDown}"
            );
            context.Cancel();
            Reset();
        }
        else if (!context.Control.IsOnGamepad)
        {
            Trace("Device is not a Gamepad.");
        }
        else
        {
            ProcessButton(context);
        }
    }

    public override void Reset() => (modifierIsDown, lastModifierDownTime) = (false, double.NegativeInfinity);

    private static void Trace(string text) => VorDebug.Log($"[SequencePressInteraction] {text}");

    private void ProcessButton(InteractionContext context)
    {
        // Whatever bound gamepad button is not the modifier counts as the main one, including the
        // other shoulder button.
        var isModifier = context.Control == Modifier;
        var isPressed = Controls.IsDown(context.Control);
        Trace(
            $"trueIfModifierIsLeftShoulder: {trueIfModifierIsLeftShoulder}, isModifierButton: {isModifier}, "
                + $"control: {context.Control}, modifierControl: {Modifier}, isPressed: {isPressed}, "
                + $"ModifierIsDown: {modifierIsDown}, ModifierDownTime: {lastModifierDownTime}, Time: {Time.Real}"
        );

        // Releasing the main button matches no branch, so it changes nothing. Shoulder down, south
        // down, south up, south down performs twice, and shoulder up then cancels.
        if (isModifier && isPressed)
            PressModifier(context);
        else if (isModifier)
            ReleaseModifier(context);
        else if (isPressed)
            PressMainButton(context);
    }

    private void PressModifier(InteractionContext context)
    {
        Trace("Modifier pressed.");
        // A further report of the same press must not start the action again.
        if (modifierIsDown)
            return;

        modifierIsDown = true;
        context.Start();
    }

    private void ReleaseModifier(InteractionContext context)
    {
        Trace("Modifier released. Resetting state.");
        // Forgetting the modifier here means a main button pressed afterwards cancels instead of
        // performing.
        Reset();
        context.Cancel();
    }

    private void PressMainButton(InteractionContext context)
    {
        Trace($"Main button pressed. ModifierIsDown: {modifierIsDown}");
        // Order counts: a main button pressed before the shoulder button cancels, and the later
        // shoulder press only starts the action. The main button must then be processed as pressed
        // again to perform it.
        if (modifierIsDown)
        {
            Trace("Sequence performed!");
            context.PerformAndStay();
        }
        else
        {
            Trace("Sequence canceled (modifier not down).");
            context.Cancel();
        }
    }
}
