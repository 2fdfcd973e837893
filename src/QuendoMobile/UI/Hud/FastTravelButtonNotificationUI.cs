using QuendoMobile.Gameplay.Unlocking;

namespace QuendoMobile.UI.Hud;

/// <summary>Lights the travel button's dot when the button first turns up, as there is a second place to go to.</summary>
public sealed class FastTravelButtonNotificationUI : ButtonNotificationUI
{
    [Authored]
    private Unlocker unlocker = null!;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        unlocker.OnUnlockFirstTime += ShowNotification;
        UndoWhenDestroyed(() => unlocker.OnUnlockFirstTime -= ShowNotification);
    }
}
