/*
 * Turns on a badge object when the unlocker first fires, when a backpack tab is unlocked, or when
 * a new kind of item reaches the player's inventory. Activating the UI state named by
 * inventoryUiState turns it off again. The badge's active flag is the whole state, so several
 * causes in a row still leave one badge to clear.
 */
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>Puts a badge on the HUD's backpack button while there is something new inside.</summary>
public sealed class InventoryNotificationButtonUI : Component
{
    private const string ResourceCategoryId = "resources";
    private const string CraftingCategoryId = "crafting";
    private const string BlueprintCategoryId = "blueprints";

    [Authored]
    private Unlocker? unlocker;

    [Authored, UIState]
    private string inventoryUiState = "";

    [Authored]
    private SceneObject notification = null!;

    protected override void WhenStarted()
    {
        notification.SetActive(false);
        unlocker?.OnUnlockFirstTime += ShowBadge;
        this.Listen<OnInventoryUITabUnlocked>(ShowBadge);
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
        this.Listen<UIStateActivatedMessage>(OnStateActivated);
    }

    protected override void WhenDestroyed() => unlocker?.OnUnlockFirstTime -= ShowBadge;

    private void ShowBadge() => notification.SetActive(true);

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        // An item is new when the inventory holds just what this message added. With none held,
        // adding 5 gives 5 == 5 and a badge; adding 3 more compares 8 with 3 and gives none. An
        // item used up and gained again counts as new.
        if (
            message is { Item: { } item, Inventory: { } inventory }
            && inventory == PlayerFinder.PlayerInventory
            && item.GetCategory().ID is ResourceCategoryId or CraftingCategoryId or BlueprintCategoryId
            && inventory.GetAmountOf(item.Id) == message.AmountAdded
        )
            ShowBadge();
    }

    private void OnStateActivated(UIStateActivatedMessage message)
    {
        if (message.StateId == inventoryUiState)
            notification.SetActive(false);
    }
}
