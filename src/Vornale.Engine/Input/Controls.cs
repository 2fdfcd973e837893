namespace Vornale.Engine.Input;

/// <summary>Polls keys, buttons and axes. However short a press is, it reads as held for at least one frame.</summary>
public static class Controls
{
    private static DeviceState State => PerBoot.Get<DeviceState>();

    /// <summary>Raised when a key, a button or a finger goes down on any device.</summary>
    public static event Action<Control> AnyButtonPressed
    {
        add => State.ButtonPressed += value;
        remove => State.ButtonPressed -= value;
    }

    /// <summary>The kind of device that the latest key, button, finger or movement came from.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    /// <summary>The horizontal and vertical movement axes, unsmoothed: WASD, the arrows or the stick.</summary>
    public static Vector2 RawAxes
    {
        get
        {
            var keys = new Vector2(
                Either(Control.D, Control.RightArrow) - Either(Control.A, Control.LeftArrow),
                Either(Control.W, Control.UpArrow) - Either(Control.S, Control.DownArrow)
            );
            return keys != Vector2.Zero ? keys : Read(Control.GamepadStick);
        }
    }

    /// <summary>The control's value. Buttons and single axes use X alone.</summary>
    public static Vector2 Read(Control control) => State[control];

    public static bool IsDown(Control button) => State.IsDown(button);

    public static bool WasPressed(Control button) => State.HasChanged(button) && IsDown(button);

    public static bool WasReleased(Control button) => State.HasChanged(button) && !IsDown(button);

    private static float Either(Control first, Control second) => IsDown(first) || IsDown(second) ? 1f : 0f;
}
