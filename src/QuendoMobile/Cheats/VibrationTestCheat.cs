using QuendoMobile.Gameplay.Haptics;

namespace QuendoMobile.Cheats;

/// <summary>An option that testers know from before. It does nothing: the vibration panel is where patterns are tried.</summary>
public sealed class VibrationTestCheat : CheatIntegrationBase
{
    [Authored]
    private HapticsManager? hapticsManager;

    /// <summary>The vibration module's manager, when content hands it over; the option plays nothing through it.</summary>
    public HapticsManager? HapticsManager => hapticsManager;

    protected override void WhenStarted() => AddOption("Vibration Test", static () => { }, "Haptics");
}
