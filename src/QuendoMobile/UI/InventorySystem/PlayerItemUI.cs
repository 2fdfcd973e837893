using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.UI.InventorySystem;

namespace QuendoMobile.UI.InventorySystem;

/// <summary>A counter for one of the player's items.</summary>
public sealed class PlayerItemUI : ItemUI
{
    protected override bool ShouldCheckInventory => false;

    protected override Inventory? TargetInventory => PlayerFinder.PlayerInventory;
}
