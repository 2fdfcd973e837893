namespace Vornale.Engine.Input;

/// <summary>
/// The one point the interface follows: the mouse, or the first finger. Positions are screen pixels with y up. In the
/// frame of a press or a release, <see cref="Position"/> is where it happened; the two never share a frame.
/// </summary>
public static class Pointer
{
    public static Vector2 Position => PerBoot.Get<DeviceState>().PointerPosition;

    public static Vector2 Delta => Position - PerBoot.Get<DeviceState>().PointerPositionLastFrame;

    /// <summary>Notches turned this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => Controls.Read(Control.MouseWheel);

    public static bool IsDown => Controls.IsDown(Control.TouchContact);

    public static bool WasPressed => Controls.WasPressed(Control.TouchContact);

    public static bool WasReleased => Controls.WasReleased(Control.TouchContact);

    /// <summary>Whether this frame's release was forced, as by losing focus, and so is not a click.</summary>
    public static bool WasCanceled => WasReleased && PerBoot.Get<TouchTracker>().FirstFingerWasCanceled;
}
