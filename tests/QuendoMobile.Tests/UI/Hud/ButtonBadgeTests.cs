using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.Hud;

public sealed class ButtonBadgeTests : FrameworkTest
{
    private static readonly UIStateData[] States =
    [
        new("Hud", 0),
        new("Journal", 1, useActionQueue: true),
        new("Medallions", 1, useActionQueue: true),
    ];

    public ButtonBadgeTests() => StartServices(new UIServiceSettings { AvailableStates = States });

    [Fact]
    public void A_badge_lights_on_its_news_and_goes_out_only_when_its_screen_opens_through_the_queue()
    {
        var journal = Badge("MissionButtonNotificationUI: { notificationIcon: Dot, stateId: Journal }");
        var medals = Badge(
            "MedallionButtonNotificationUI: { unlocker: ., notificationIcon: Dot, stateId: Medallions }\n  Unlocker:"
        );
        RunFrames();
        Assert.Equal((false, false), (journal.IsActive, medals.IsActive));

        Messages.Publish<OnMissionStoryAddedMessage>();
        medals.Transform.Parent!.SceneObject.GetComponent<Unlocker>()!.Unlock();
        Assert.Equal((true, true), (journal.IsActive, medals.IsActive));

        UIService.ActivateState("Medallions");
        Assert.Equal((true, false), (journal.IsActive, medals.IsActive));
        UIService.DeactivateState("Medallions");
        UIService.ActivateState("Journal");
        Assert.Equal((false, false), (journal.IsActive, medals.IsActive));
    }

    private SceneObject Badge(string components) =>
        Spawn($"components:\n  {components}\nchildren: [{{ name: Dot }}]").Transform.Find("Dot")!.SceneObject;
}
