/*
 * Checks the dots that mark news on HUD buttons. Each test spawns button components with a child
 * named Dot, publishes the news they listen for or unlocks their Unlocker, and then moves
 * UIService through the states listed here. A dot goes out when the state its component names is
 * opened, so the ids in the templates have to match those in States.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.Hud;

public sealed class ButtonBadgeTests : FrameworkTest
{
    /// <summary>
    /// The second number puts RegionInfo above the three other screens, so it can be opened over
    /// FastTravel.
    /// </summary>
    private static readonly UIStateData[] States =
    [
        new("Hud", 0),
        new("Journal", 1, useActionQueue: true),
        new("Medallions", 1, useActionQueue: true),
        new("FastTravel", 1, useActionQueue: true),
        new("RegionInfo", 2, useActionQueue: true),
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
        // Badge returns the Dot, while the Unlocker sits on its parent.
        medals.Transform.Parent!.SceneObject.GetComponent<Unlocker>()!.Unlock();
        Assert.Equal((true, true), (journal.IsActive, medals.IsActive));

        UIService.ActivateState("Medallions");
        // Opening one screen puts out just its own dot; the journal's waits for the Journal state.
        Assert.Equal((true, false), (journal.IsActive, medals.IsActive));
        UIService.DeactivateState("Medallions");
        UIService.ActivateState("Journal");
        Assert.Equal((false, false), (journal.IsActive, medals.IsActive));
    }

    [Fact]
    public void The_region_screen_opened_over_the_travel_screen_puts_out_both_dots_and_gives_the_travel_screen_back()
    {
        var travel = Badge(
            "FastTravelButtonNotificationUI: { unlocker: ., notificationIcon: Dot, stateId: FastTravel }\n  Unlocker:"
        );
        var region = Badge("RegionInfoButtonNotificationUI: { notificationIcon: Dot, stateId: RegionInfo }");
        RunFrames();

        travel.Transform.Parent!.SceneObject.GetComponent<Unlocker>()!.Unlock();
        Messages.Publish<OnNpcInteractedFirstTimeMessage>();
        Assert.Equal((true, true), (travel.IsActive, region.IsActive));

        UIService.ActivateState("FastTravel");
        UIService.ActivateState("RegionInfo");
        // Shown joins all active states, so FastTravel is not among them while RegionInfo is open,
        // and the GoBack below has to bring it back.
        Assert.Equal((false, false, "RegionInfo"), (travel.IsActive, region.IsActive, Shown));
        UIService.GoBack();
        Assert.Equal("FastTravel", Shown);
        UIService.GoBack();
        // Both screens use the action queue, so once they are closed no queued message may be left
        // running.
        Assert.Equal(("Hud", false), (Shown, Messages.IsExecutingAnyMessageFromQueue));
    }

    private static string Shown => string.Join(' ', UIService.ActiveStatesByLayer.Values);

    /// <summary>
    /// A second component is passed after a line break and two spaces, to line up with the first in
    /// the template text.
    /// </summary>
    private SceneObject Badge(string components) =>
        Spawn($"components:\n  {components}\nchildren: [{{ name: Dot }}]").Transform.Find("Dot")!.SceneObject;
}
