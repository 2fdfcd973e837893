/*
 * Checks two relays that turn a cutscene's cue into a game event: one picks the first dome still
 * shut, the other the sprout spot reached last. The constructor adds five events as content,
 * starts the services and notes the name of each event raised, so a test gives its cue and
 * compares the list.
 */
using QuendoMobile.Gameplay.Cameras;
using QuendoMobile.Gameplay.CutScene.SproutAndDome;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class SproutAndDomeRelayTests : FrameworkTest
{
    private readonly List<string> raised = [];

    public SproutAndDomeRelayTests()
    {
        AddContent("places.events.yaml", "assets: { dome-1:, dome-2:, dome-3:, sprout-1:, sprout-2: }");
        StartServices();
        foreach (var name in new[] { "dome-1", "dome-2", "dome-3", "sprout-1", "sprout-2" })
            AssetCatalog.Load<GameEventId>(name).OnRaised += () => raised.Add(name);
    }

    [Theory]
    [InlineData("", "dome-1")]
    [InlineData("1 2", "dome-3")]
    [InlineData("2", "dome-1")]
    [InlineData("1 2 3", "")]
    public void The_dome_cutscene_opens_the_first_dome_still_shut(string open, string expected)
    {
        // Events and unlockers are paired by their place in the two lists, so the third child shut
        // means dome-3.
        var relay = Spawn(
                """
                components:
                  RaiseCorrectDomeGameEvent: { domeGameEvents: [dome-1, dome-2, dome-3], domeUnlockers: [1, 2, 3] }
                children: [{ name: "1", components: { Unlocker: } }, { name: "2", components: { Unlocker: } }, { name: "3", components: { Unlocker: } }]
                """
            )
            .GetComponent<RaiseCorrectDomeGameEvent>()!;
        RunFrames();
        // Dropping empty entries matters for the first row: splitting an empty text would
        // otherwise give one nameless dome to look for.
        foreach (var dome in open.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            relay.SceneObject.Transform.Find(dome)!.SceneObject.GetComponent<Unlocker>()!.Unlock();

        relay.RaiseCurrentDomeGameEvent();
        // The first shut dome counts, not the one after the last opened: with only 2 open it is
        // still dome-1, and with all three open nothing is raised.
        Assert.Equal(expected, string.Join(" ", raised));
    }

    [Fact]
    public void A_dome_without_its_event_is_reported_and_raises_nothing()
    {
        var relay = Spawn(
                "components: { RaiseCorrectDomeGameEvent: { domeGameEvents: [dome-1], domeUnlockers: [1, 2] } }\nchildren: [{ name: \"1\", components: { Unlocker: } }, { name: \"2\", components: { Unlocker: } }]"
            )
            .GetComponent<RaiseCorrectDomeGameEvent>()!;
        RunFrames();
        // With the first dome open, the search moves on to the second, for which the event list
        // has no entry.
        relay.SceneObject.Transform.Find("1")!.SceneObject.GetComponent<Unlocker>()!.Unlock();

        relay.RaiseCurrentDomeGameEvent();
        // The dome is counted from zero in the message: dome 1 is the second unlocker, the child
        // named 2.
        ExpectError("has no event for dome 1");
        Assert.Empty(raised);
    }

    [Fact]
    public void The_planting_cutscene_raises_the_event_of_the_spot_he_came_to_last()
    {
        Spawn<RaiseCorrectPlantSproutGameEvent>();
        RunFrames();
        // A cue given before any spot was reached must pass without an event, which is why the
        // list below holds one name only.
        Messages.Publish<OnSproutGameEventRaisedMessage>();
        Enter("sprout-1");
        Enter("sprout-2");
        Messages.Publish<OnSproutGameEventRaisedMessage>();

        Assert.Equal(["sprout-2"], raised);
    }

    /// <summary>
    /// Sends the message of a changed target directly, so no trigger or player is needed.
    /// </summary>
    private static void Enter(string spot) =>
        Messages.Publish<OnSproutTargetChangedMessage>(message =>
            message.GameEvent = AssetCatalog.Load<GameEventId>(spot)
        );
}
