using QuendoMobile.Core.Haptics;

namespace QuendoMobile.Cheats;

/// <summary>Switches vibration on, with a buzz to show it, or off.</summary>
public sealed class EnableHapticsCheat : CheatIntegrationBase
{
    protected override void WhenStarted()
    {
        AddOption("Enable", HapticsVibratorIntegration.ActiveVibration, "Haptics");
        AddOption("Disable", HapticsVibratorIntegration.DeactivateVibration, "Haptics");
    }
}
