using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Notifications;

/// <summary>Points a notifications controller at the player's inventory, and keeps it on either afloat or ashore.</summary>
public abstract class NotificationsSwitch(bool isForBoat) : Component
{
    [Authored, Shorthand]
    private InventoryNotificationsController notificationsController = null!;

    protected override void WhenStarted()
    {
        notificationsController.SetInventory(PlayerFinder.PlayerInventory);
        if (FishingService.Instance is not null)
            DisableIfElsewhere();

        this.Listen<OnFishingServiceInitialized>(DisableIfElsewhere);
        this.Listen<OnRequestTransitionToBoatMessage>(() => Switch(isAboard: true));
        this.Listen<OnRequestTransitionToCharacterMessage>(() => Switch(isAboard: false));
        this.Listen<OnBoatStateRestored>(message => Switch(message.IsPlayerOnBoat));
    }

    private void DisableIfElsewhere()
    {
        if (FishingService.IsPlayerOnBoat != isForBoat)
            notificationsController.DisableNotifications();
    }

    private void Switch(bool isAboard)
    {
        if (isAboard == isForBoat)
            notificationsController.EnableNotifications();
        else
            notificationsController.DisableNotifications();
    }
}

/// <summary>The notices of the player on foot.</summary>
public sealed class PlayerInventoryNotificationsController() : NotificationsSwitch(isForBoat: false);

/// <summary>The notices of the player on the boat.</summary>
public sealed class BoatInventoryNotificationsController() : NotificationsSwitch(isForBoat: true);
