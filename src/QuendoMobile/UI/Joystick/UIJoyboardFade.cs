using Vornale.Engine.Input;
using Vornale.InputSystem;

namespace QuendoMobile.UI.Joystick;

/// <summary>
/// The game's joystick: solid under a finger or a dragging mouse, and without one a faint hint of itself, though only
/// to a player who uses a touch screen.
/// </summary>
public sealed class UIJoyboardFade : UIJoystickFadeBase
{
    [Authored]
    private float idleAlpha = 0.5f;

    [Authored]
    private float fadeInDuration;

    [Authored]
    private float fadeOutDuration = 0.5f;

    private float IdleAlpha => Controls.LastDevice == InputDevice.Touch ? idleAlpha : 0f;

    protected override void WhenStarted()
    {
        Group.Alpha = IdleAlpha;
        base.WhenStarted();
    }

    protected override void ShowFor(InputType type, bool hasStarted)
    {
        if (ShouldShow(type, hasStarted))
            FadeTo(1f, fadeInDuration);
        else
            FadeTo(IdleAlpha, fadeOutDuration);
    }
}
