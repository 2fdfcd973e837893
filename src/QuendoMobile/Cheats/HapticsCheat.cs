using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>Leads from the debug panel to the one where vibration patterns are tried out.</summary>
public sealed class HapticsCheat : CheatIntegrationBase
{
    [Authored]
    private SceneObject panel = null!;

    protected override void WhenStarted() => AddOption("Open Vibration Panel", OpenPanel, "Haptics");

    private void OpenPanel()
    {
        DebugPanel.Hide();
        panel.SetActive(true);
    }
}
