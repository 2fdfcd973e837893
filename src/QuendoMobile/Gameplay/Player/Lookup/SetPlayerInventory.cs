/*
 * Supplies the plain inventory side of the handover: the base class picks the moment and the
 * holders, and Give replaces whatever inventory a holder had.
 */
using Vornale.InventorySystem.Inventories;

namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Makes every inventory holder on its object work on the player's inventory.</summary>
public sealed class SetPlayerInventory : PlayerInventoryHandover<IInventoryHolder>
{
    protected override void Give(IInventoryHolder holder, Inventory inventory) => holder.Inventory = inventory;

    /// <summary>
    /// Reached when the lookup yields null, as at a start before any player has registered.
    /// </summary>
    protected override void ReportMissingInventory() =>
        Log.Warning(
            "[SetPlayerInventory] This message may appear if the PlayerFinder service initializes after this component. "
                + "If that's the case, it should be safe to ignore this error as the inventory will be set properly "
                + "once the PlayerFinder service finishes initializing.",
            this
        );
}
