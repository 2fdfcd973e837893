using Vornale.DebugOptions;

namespace QuendoMobile.Core.Platform;

/// <summary>Starts the debug-options panel, which the cheats then fill.</summary>
public sealed class InitializeDebugConsole : Component
{
    protected override void WhenCreated() => DebugPanel.Initialize();
}
