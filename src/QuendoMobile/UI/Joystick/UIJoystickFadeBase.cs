using Vornale.InputSystem.Views;

namespace QuendoMobile.UI.Joystick;

/// <summary>A joyboard view whose opacity fades instead of switching.</summary>
public abstract class UIJoystickFadeBase : UIJoyboardBase
{
    private Routine? fadeRoutine;

    protected void FadeTo(float target, float duration)
    {
        // Stopped even when already at the target, or a fade that has only just begun would carry on away from it.
        fadeRoutine?.Stop();
        if (duration <= 0f || !SceneObject.IsActiveInHierarchy)
            Group.Alpha = target;
        else if (!Maths.Approximately(Group.Alpha, target))
            fadeRoutine = StartRoutine(Fade(Group.Alpha, target, duration));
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
