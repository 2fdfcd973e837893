using Vornale.Engine.Input;
using Vornale.Utils;

namespace Vornale.InputSystem.Strategies;

/// <summary>A floating joystick that polls the first touch instead of using input actions.</summary>
public sealed class LegacyJoystickStrategy : TouchStrategy
{
    private Vector2 touchPosition;

    protected override Vector2 TouchPosition => touchPosition;

    public override void SubscribeToBindings() { }

    public override void InputUpdateLoop()
    {
        if (IsEnabled)
            PollTouch();
        base.InputUpdateLoop();
    }

    public override void ClearInput()
    {
        base.ClearInput();
        CurrentPosition = touchPosition = Vector2.Zero;
    }

    protected override void Init()
    {
        if (UpdateMethod != UpdatePhase.Callback)
            return;

        Log.Error("The callback phase is not allowed for the legacy joystick; using the physics step instead.", this);
        UpdateMethod = UpdatePhase.PhysicsStep;
    }

    private void PollTouch()
    {
        Touch? touch = Touch.All.Count > 0 ? Touch.All[0] : null;
        touchPosition = touch?.Position ?? touchPosition;
        if (touch?.Phase == TouchPhase.Began && TryPlantJoystick())
        {
            Inputs!.PublishInputStarted(touchPosition);
            State.IsInteracting = true;
        }
        else if (IsHoldingDownTap && touch is null or { IsLifted: true })
        {
            // Not every frame has a physics step, so the one in which the finger lifted may have gone unseen.
            ClearInput();
        }
    }
}
