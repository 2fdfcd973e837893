using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.InventorySystem;
using Vornale.UI;

namespace QuendoMobile.UI.Hud;

/// <summary>The parts of the HUD that other scenes need. They find it on the UI service's references transform.</summary>
public sealed class UIServiceReferences : Component
{
    [Authored]
    public IReadOnlyList<LastPlayerItemUI> LastPlayerItemUIs { get; private set; } = [];

    [Authored]
    public IReadOnlyList<Unlocker> ButtonsThatUnlock { get; private set; } = [];

    protected override void WhenStarted() => UIService.SetUIReferences(Transform);
}
