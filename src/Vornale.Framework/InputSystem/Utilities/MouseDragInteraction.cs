/*
 * Steps an action through its phases each time it is processed: actuation starts it, further input
 * performs it, and only letting go of the button cancels it.
 */
using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Utilities;

/// <summary>Keeps a drag going through the moments when the mouse rests, until its button is let go.</summary>
public sealed class MouseDragInteraction : InputInteraction
{
    public override void Process(InteractionContext context)
    {
        if (context.TimerHasExpired)
        {
            context.Perform();
            return;
        }

        var phase = context.Action.Phase;
        switch (phase)
        {
            case ActionPhase.Waiting when context.IsActuated:
                context.Start();
                context.SetTimeout(float.PositiveInfinity);
                break;
            // The condition belongs to the Performed label alone; a started action performs
            // whether or not it is actuated.
            case ActionPhase.Started:
            case ActionPhase.Performed when context.IsActuated:
                context.PerformAndStay();
                break;
            // A resting mouse with the button still down matches no case, so the drag stays
            // performed.
            case ActionPhase.Performed when !Controls.IsDown(context.Action.FirstControl):
                context.Cancel();
                break;
            case var _ when !Enum.IsDefined(phase):
                throw new ArgumentOutOfRangeException(nameof(phase));
        }
    }
}
