using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Hud;

/// <summary>
/// Lights the region button's dot when there is something new to read about the region: the button's gate opening,
/// a first resource, crafted thing or blueprint in the player's bag, or someone met for the first time.
/// </summary>
public sealed class RegionInfoButtonNotificationUI : ButtonNotificationUI
{
    public const string ResourceCategoryId = "resources";
    public const string CraftingCategoryId = "crafting";
    public const string blueprintCategoryId = "blueprints";

    [Authored]
    private Unlocker? unlocker;

    public void ShowNotification(OnAnyInventoryItemAddedMessage message)
    {
        // Only the first of a kind is news: a second stack of it is not.
        if (
            message is { Item: { } item, Inventory: { } inventory }
            && inventory == PlayerFinder.PlayerInventory
            && item.GetCategory().ID is ResourceCategoryId or CraftingCategoryId or blueprintCategoryId
            && inventory.GetAmountOf(item.Id) == message.AmountAdded
        )
            ShowNotification();
    }

    public void ShowNotification(OnNpcInteractedFirstTimeMessage message) => ShowNotification();

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnAnyInventoryItemAddedMessage>(message => ShowNotification(message));
        this.Listen<OnNpcInteractedFirstTimeMessage>(message => ShowNotification(message));
        if (unlocker is null)
            return;
        unlocker.OnUnlockFirstTime += ShowNotification;
        UndoWhenDestroyed(() => unlocker.OnUnlockFirstTime -= ShowNotification);
    }
}
