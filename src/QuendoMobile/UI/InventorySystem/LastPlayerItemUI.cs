using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.UI.InventorySystem;

namespace QuendoMobile.UI.InventorySystem;

/// <summary>A counter for one of the items that the player last gained or spent. Drops fly to the first.</summary>
public sealed class LastPlayerItemUI : LastItemUI
{
    protected override bool ShouldCheckInventory => false;

    protected override Inventory? TargetInventory => PlayerFinder.PlayerInventory;
}
