using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Hud;

/// <summary>
/// A dot on a HUD button while something new waits behind it. It goes out when the button's screen opens through the
/// action queue, so that screen's state is one the queue carries. Nothing of it is saved.
/// </summary>
public abstract class ButtonNotificationUI : Component
{
    [Authored]
    private SceneObject notificationIcon = null!;

    [Authored, UIState]
    private string stateId = "";

    public void ShowNotification() => notificationIcon.SetActive(true);

    public void HideNotification(GenericActionQueueMessage message) => notificationIcon.SetActive(false);

    protected override void WhenStarted()
    {
        notificationIcon.SetActive(false);
        Messages.Subscribe<GenericActionQueueMessage>(HideNotification, stateId);
        UndoWhenDestroyed(() => Messages.Unsubscribe<GenericActionQueueMessage>(HideNotification));
    }
}
