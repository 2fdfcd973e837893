using QuendoMobile.Gameplay.Unlocking;

namespace QuendoMobile.UI.Hud;

/// <summary>Lights the medallion button's dot when its gate first opens, as the first kindness is there to look back on.</summary>
public sealed class MedallionButtonNotificationUI : ButtonNotificationUI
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
