/*
 * Gathers the holders on its own object once, at start, and gives each of them the inventory that
 * PlayerFinder reports at that moment. Both finder messages repeat the handover, so Give must
 * tolerate being called again for the same holder.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Hands the player's inventory to the components beside it, and again whenever a player registers.</summary>
public abstract class PlayerInventoryHandover<THolder> : Component
    where THolder : class
{
    private List<THolder> inventoryHolders = [];

    protected override void WhenStarted()
    {
        inventoryHolders = GetComponents<THolder>();
        HandOver();
        this.Listen<OnPlayerFinderServiceInitialized>(HandOver);
        this.Listen<OnPlayerFinderTransformSetted>(HandOver);
    }

    protected abstract void Give(THolder holder, Inventory inventory);

    protected abstract void ReportMissingInventory();

    private void HandOver()
    {
        // Looked up afresh on each run, so a newly registered player's inventory replaces the
        // earlier one.
        if (PlayerFinder.PlayerInventory is { } inventory)
            inventoryHolders.ForEach(holder => Give(holder, inventory));
        else
            ReportMissingInventory();
    }
}
