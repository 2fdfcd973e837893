using Vornale.Utils.Commands;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>Executes when its tab of the backpack is shown and undoes when the other is, for others to follow.</summary>
public sealed class InventoryTabCommand : CommandBaseComponent
{
    [Authored]
    private InventoryUIScreen inventoryUIScreen = null!;

    [Authored]
    private bool isForBackpackTab = true;

    protected override void WhenCreated() => inventoryUIScreen.OnTabChanged += FollowTab;

    protected override void WhenDestroyed() => inventoryUIScreen.OnTabChanged -= FollowTab;

    protected override void OnExecute() { }

    protected override void OnUndo() { }

    private void FollowTab()
    {
        if (inventoryUIScreen.IsBackpackTabActive == isForBackpackTab)
            Execute();
        else
            Undo();
    }
}
