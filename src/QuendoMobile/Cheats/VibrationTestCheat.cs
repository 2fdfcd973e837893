namespace QuendoMobile.Cheats;

/// <summary>An option that testers know from before. It does nothing: the vibration panel is where patterns are tried.</summary>
public sealed class VibrationTestCheat : CheatIntegrationBase
{
    protected override void WhenStarted() => AddOption("Vibration Test", static () => { }, "Haptics");
}
