/*
 * Shows the dot on each story-added message and leaves hiding it to the base class.
 */
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Hud;

/// <summary>Lights the journal button's dot whenever a story begins.</summary>
public sealed class MissionButtonNotificationUI : ButtonNotificationUI
{
    public void ShowNotification(OnMissionStoryAddedMessage message) => ShowNotification();

    protected override void WhenStarted()
    {
        // The base switches the dot off, so it runs before anything can light it.
        base.WhenStarted();
        this.Listen<OnMissionStoryAddedMessage>(message => ShowNotification(message));
    }
}
