namespace Vornale.Engine.Input;

/// <summary>
/// The one door for input: the window, the tests and the bot all come through it. What is fed takes effect, in order,
/// at the start of the next frame. Positions are screen pixels with y up.
/// </summary>
public static class InputFeed
{
    /// <summary>Presses a key, a mouse button or a gamepad button. Pressing a held key again repeats it.</summary>
    public static void Press(Control button) => Post(new(InputEventKind.Press) { Control = button });

    public static void Release(Control button) => Post(new(InputEventKind.Release) { Control = button });

    public static void Tap(Control button)
    {
        Press(button);
        Release(button);
    }

    public static void MoveMouse(Vector2 position) => Post(new(InputEventKind.MouseMove) { Value = position });

    public static void Click(Vector2 position)
    {
        MoveMouse(position);
        Tap(Control.MouseLeft);
    }

    public static void TurnWheel(Vector2 notches) => Post(new(InputEventKind.Wheel) { Value = notches });

    public static void TiltStick(Vector2 tilt) => Post(new(InputEventKind.Stick) { Value = tilt });

    public static void Type(string text) => Post(new(InputEventKind.Text) { Text = text });

    public static void Touch(long finger, TouchPhase phase, Vector2 position) =>
        Post(new(InputEventKind.Touch) { Touch = new(finger, phase, position) });

    /// <summary>Lets go of everything: a window without the focus will never hear of the real releases.</summary>
    public static void ReleaseAll() => Post(new(InputEventKind.ReleaseAll));

    private static void Post(InputEvent input) => PerBoot.Get<InputDispatcher>().Post(input);
}
