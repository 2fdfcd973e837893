using Vornale.InputSystem;

namespace QuendoMobile.UI.Joystick;

/// <summary>The game's joystick: solid under a finger, and a faint hint of itself without one.</summary>
public sealed class UIJoyboardFade : UIJoystickFadeBase
{
    [Authored]
    private float idleAlpha = 0.5f;

    [Authored]
    private float fadeInDuration;

    [Authored]
    private float fadeOutDuration = 0.5f;

    protected override void WhenStarted()
    {
        Group.Alpha = idleAlpha;
        base.WhenStarted();
    }

    protected override void ShowFor(InputType type, bool hasStarted)
    {
        if (ShouldShow(type, hasStarted))
            FadeTo(1f, fadeInDuration);
        else
            FadeTo(idleAlpha, fadeOutDuration);
    }
}
