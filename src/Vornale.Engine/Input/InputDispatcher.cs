/*
 * Collects device events through Post and applies them in order, once a frame, in Step. Step first
 * clears last frame's marks and deltas, then takes events until one would hide a press or release,
 * and leaves the rest queued. Apply routes each event to text entry, the touch tracker or the
 * device state, and announcing the changes is what drives the input actions.
 */
using Vornale.Engine.Input.Actions;

namespace Vornale.Engine.Input;

/// <summary>Turns the queue of device events into one frame's input at a time.</summary>
internal sealed class InputDispatcher
{
    private static readonly Control[] Buttons = [.. Enum.GetValues<Control>().Where(control => control.IsButton)];

    private readonly Queue<InputEvent> pending = [];
    private readonly DeviceState devices = PerBoot.Get<DeviceState>();
    private readonly TouchTracker touches = PerBoot.Get<TouchTracker>();

    public void Post(InputEvent input) => pending.Enqueue(input);

    public void Step()
    {
        TextEntry.BeginFrame();
        touches.BeginFrame();
        devices.BeginFrame();
        // Sent before new events are applied, so that listeners hear a delta fall to zero before
        // it grows again.
        devices.Announce();

        // The first event is taken unconditionally. ReleaseAll would otherwise wait forever, as
        // WouldHideAPress holds it back every time.
        var isFirst = true;
        // For a tap on A, the press is applied and marks A as changed, so the release stays
        // queued. The next frame clears the mark and takes the release.
        while (pending.TryPeek(out var input) && (isFirst || !WouldHideAPress(input)))
        {
            Apply(pending.Dequeue());
            isFirst = false;

            // A fast mouse reports many times a frame; listeners hear of the whole run of moves once.
            if (!input.IsMove || !pending.TryPeek(out var next) || !next.IsMove)
                devices.Announce();
        }

        // A run of moves can stop at one that is held back, and then the moves before it have not
        // been announced yet.
        devices.Announce();
        // Comes after the events, so that a release in this frame reaches an interaction before
        // its timeout does.
        PerBoot.Get<EnabledActions>().ExpireTimers();
    }

    /// <summary>
    /// An event that would undo a press or a release of this frame, or move the pointer away from it, waits for the
    /// next frame with all that follow it. That is how readers that poll see even the quickest click.
    /// </summary>
    private bool WouldHideAPress(InputEvent input) =>
        input.Kind switch
        {
            InputEventKind.Press or InputEventKind.Release => devices.HasChanged(input.Control),
            InputEventKind.MouseMove => devices.HasChanged(Control.MouseLeft),
            InputEventKind.Touch => touches.HasLandedOrLifted(input.Touch.Finger)
                || devices.HasChanged(Control.TouchContact),
            InputEventKind.ReleaseAll => true,
            _ => false,
        };

    private void Apply(InputEvent input)
    {
        if (DeviceOf(input) is { } device)
            devices.LastDevice = device;

        switch (input.Kind)
        {
            // Only presses are diverted. Releases still reach SetButton, so a key held when the
            // text field took the focus does not stay down.
            case InputEventKind.Press when input.Control.IsKey && TextEntry.IsActive:
            case InputEventKind.Text:
                TextEntry.Add(new(input.Text, input.Control));
                break;
            case InputEventKind.Press or InputEventKind.Release:
                SetButton(input.Control, input.Kind == InputEventKind.Press);
                break;
            case InputEventKind.MouseMove:
                MoveMouse(input.Value);
                break;
            case InputEventKind.Wheel:
                // Wheel turns add up within the frame, while the stick below keeps only its latest
                // tilt.
                devices.Add(Control.MouseWheel, input.Value);
                break;
            case InputEventKind.Stick:
                devices.Set(Control.GamepadStick, input.Value);
                break;
            case InputEventKind.Touch:
                touches.Apply(input.Touch);
                break;
            case InputEventKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    private static InputDevice? DeviceOf(in InputEvent input) =>
        input.Kind switch
        {
            InputEventKind.Press or InputEventKind.Release => input.Control.IsOnGamepad
                ? InputDevice.Gamepad
                : InputDevice.KeysAndMouse,
            InputEventKind.MouseMove or InputEventKind.Wheel or InputEventKind.Text => InputDevice.KeysAndMouse,
            // A stick at rest says nothing of who holds it.
            InputEventKind.Stick when input.Value != Vector2.Zero => InputDevice.Gamepad,
            InputEventKind.Touch => InputDevice.Touch,
            _ => null,
        };

    private void SetButton(Control button, bool isDown)
    {
        // A repeated press of a held key ends here, so it is no new press to the game.
        if (devices.IsDown(button) == isDown)
            return;

        devices.Set(button, isDown);
        // The left button also plays a finger, which gives mouse and touch one path through the
        // tracker.
        if (button == Control.MouseLeft)
            MoveMouseFinger(isDown ? TouchPhase.Began : TouchPhase.Ended);
    }

    private void MoveMouse(Vector2 position)
    {
        // Taken before the old position is overwritten. Moves from x 10 to 13 and on to 18 in one
        // frame add 3 and 5, for a delta of 8.
        var moved = position - devices[Control.MousePosition];
        devices.PointerPosition = position;
        devices.Set(Control.MousePosition, position);
        devices.Add(Control.MouseDelta, moved);
        devices.Add(Control.MouseDeltaX, new(moved.X, 0f));
        devices.Add(Control.MouseDeltaY, new(moved.Y, 0f));
        if (devices.IsDown(Control.MouseLeft))
            MoveMouseFinger(TouchPhase.Moved);
    }

    private void MoveMouseFinger(TouchPhase phase) =>
        touches.Apply(new(Touch.MouseFinger, phase, devices[Control.MousePosition]));

    private void ReleaseAll()
    {
        // Touches are canceled first, and the buttons are then cleared directly and not through
        // SetButton, which would report the mouse's finger as ended and not as canceled.
        touches.CancelAll();
        devices.Set(Control.GamepadStick, Vector2.Zero);
        foreach (var button in Buttons)
            devices.Set(button, false);
    }
}
