/*
 * Supplies the crafting side of the handover: the base class finds the stations and decides when
 * to call, and this class only assigns.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Makes every station on its object craft from and into the player's inventory.</summary>
public sealed class SetPlayerCraftingInventory : PlayerInventoryHandover<ICraftingInventoryHolder>
{
    /// <summary>
    /// Both roles get the same inventory, so results land where the ingredients are taken from.
    /// </summary>
    protected override void Give(ICraftingInventoryHolder holder, Inventory inventory) =>
        (holder.ResultInventory, holder.IngredientInventory) = (inventory, inventory);

    protected override void ReportMissingInventory() =>
        Log.Error(
            "[SetPlayerCraftingInventory] Player inventory is null. Make sure PlayerFinder service is properly "
                + "initialized and has the player inventory reference.",
            this
        );
}
