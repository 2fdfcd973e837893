using QuendoMobile.Core.Haptics;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.UI.Haptics;

/// <summary>Two buttons that take turns: one switches vibration on, the other off.</summary>
public sealed class HapticsButtonUI : Component
{
    [Authored]
    private Button? hapticsOnButton;

    [Authored]
    private Button? hapticsOffButton;

    /// <summary>The choice the pair starts with. It keeps none of its own.</summary>
    public static bool IsHapticsOn => true;

    public void ToggleOnHaptics() => Switch(true);

    public void ToggleOffHaptics() => Switch(false);

    protected override void WhenCreated()
    {
        if (App.Device.Platform == PlatformKind.Web)
            return;

        if (hapticsOnButton is not null)
            this.OnClick(hapticsOnButton, ToggleOnHaptics);
        if (hapticsOffButton is not null)
            this.OnClick(hapticsOffButton, ToggleOffHaptics);
        Switch(IsHapticsOn);
    }

    private void Switch(bool isOn)
    {
        hapticsOnButton?.SceneObject.SetActive(!isOn);
        hapticsOffButton?.SceneObject.SetActive(isOn);
        HapticsVibratorIntegration.SetMustVibrate(isOn);
    }
}
