namespace Vornale.Haptics;

/// <summary>Switches the <see cref="VorHapticsVibrator"/> on and off, and shows the look that goes with it.</summary>
public sealed class HapticsButton : Component
{
    [Authored]
    private SceneObject buttonOn = null!;

    [Authored]
    private SceneObject buttonOff = null!;

    [Authored]
    private bool hapticsOn = true;

    public void Click()
    {
        hapticsOn = !hapticsOn;
        buttonOn.SetActive(hapticsOn);
        buttonOff.SetActive(!hapticsOn);
        VorHapticsVibrator.SetMustVibrate(hapticsOn);
        if (hapticsOn)
            VorHapticsVibrator.SimpleVibration();
        Log.Info(hapticsOn ? "Haptics ON" : "Haptics OFF");
    }
}
