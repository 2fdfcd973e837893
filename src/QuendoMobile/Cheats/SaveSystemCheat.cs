using QuendoMobile.Core.Saving.DevTools;
using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>Leads from the debug panel to the save states.</summary>
public sealed class SaveSystemCheat : CheatIntegrationBase
{
    protected override void WhenStarted() => AddOption("Open Save Importer/Exporter Panel", OpenSavePanel, "Save");

    private static void OpenSavePanel()
    {
        DebugPanel.Hide();
        JsonImporterExporter.OpenPanel();
    }
}
