/*
 * Badges one tab when its unlocker first fires, and passes the news on as a message.
 * InventoryNotificationButtonUI listens for that message and badges the HUD button too. The tab's
 * badge goes when the screen switches to that tab or the unlocker locks again.
 */
using QuendoMobile.Gameplay.Unlocking;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>A tab of the backpack has been unlocked.</summary>
public sealed class OnInventoryUITabUnlocked : BaseMessage;

/// <summary>Puts a badge on a newly unlocked tab of the backpack, until the player has opened it.</summary>
public sealed class InventoryTabUnlockUI : Component
{
    [Authored]
    private Unlocker tabUnlocker = null!;

    [Authored]
    private InventoryUIScreen inventoryUIScreen = null!;

    [Authored]
    private SceneObject notification = null!;

    [Authored]
    private bool isForBackpackTab = true;

    protected override void WhenCreated()
    {
        HideBadge();
        inventoryUIScreen.OnTabChanged += OnTabChanged;
        tabUnlocker.OnUnlockFirstTime += OnTabUnlocked;
        tabUnlocker.OnLocked += HideBadge;
    }

    protected override void WhenDestroyed()
    {
        inventoryUIScreen.OnTabChanged -= OnTabChanged;
        tabUnlocker.OnUnlockFirstTime -= OnTabUnlocked;
        tabUnlocker.OnLocked -= HideBadge;
    }

    private void OnTabChanged()
    {
        // Both sides are flags: on the crafting tab's badge isForBackpackTab is false, so it
        // matches when the backpack tab is not active.
        if (inventoryUIScreen.IsBackpackTabActive == isForBackpackTab)
            HideBadge();
    }

    private void OnTabUnlocked()
    {
        notification.SetActive(true);
        Messages.Publish<OnInventoryUITabUnlocked>();
    }

    private void HideBadge() => notification.SetActive(false);
}
