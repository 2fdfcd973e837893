using Vornale.InputSystem.Views;

namespace QuendoMobile.UI.Joystick;

/// <summary>A joyboard view whose opacity fades instead of switching.</summary>
public abstract class UIJoystickFadeBase : UIJoyboardBase
{
    private Routine? fadeRoutine;
    private float fadeTarget;

    protected void FadeTo(float target, float duration)
    {
        // Stopped even when already at the target, or a fade that has only just begun would carry on away from it.
        fadeRoutine?.Stop();
        fadeTarget = target;
        if (duration <= 0f || !SceneObject.IsActiveInHierarchy)
            Group.Alpha = target;
        else if (!Maths.Approximately(Group.Alpha, target))
            fadeRoutine = StartRoutine(Fade(Group.Alpha, target, duration));
    }

    /// <summary>
    /// A fade that the hiding HUD cuts short ends at once: the joystick would otherwise come back with the HUD half
    /// shown, and stay so until the next input.
    /// </summary>
    protected override void WhenDisabled()
    {
        if (fadeRoutine is not null)
            Group.Alpha = fadeTarget;
        fadeRoutine = null;
    }

    private IEnumerator<Wait> Fade(float start, float target, float duration)
    {
        for (var elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            Group.Alpha = float.Lerp(start, target, elapsed / duration);
            yield return Wait.NextFrame;
        }

        Group.Alpha = target;
    }
}
