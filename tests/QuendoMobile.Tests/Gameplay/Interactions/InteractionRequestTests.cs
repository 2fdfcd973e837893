/*
 * Covers the way a request to interact reaches a person: its priority, its place in the queue, the
 * balloon shown for it and the press that starts it. A DialogueInteractionRequester offers a talk,
 * the InteractionManagerUI of the talk's owner queues and shows it, and the InteractionBalloonUI
 * passes the press back. The mission that is current, which Launch sets to "first", changes both
 * priority and shown type. The requester and the person may be spawned in either order, and frames
 * must run before the result is read.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.Interactions;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.UI;

namespace QuendoMobile.Tests.Gameplay.Interactions;

public sealed class InteractionRequestTests : MissionTest
{
    /// <summary>
    /// With no mission, or one that is not current, the type decides: crafting 0, dialogue 1, task
    /// 2. Only "first" is current after Launch, so it lifts even crafting to 999, while "second"
    /// leaves a dialogue at 1.
    /// </summary>
    [Theory]
    [InlineData(InteractionType.Dialogue, "", 1)]
    [InlineData(InteractionType.Crafting, "", 0)]
    [InlineData(InteractionType.Task, "", 2)]
    [InlineData(InteractionType.Crafting, "first", 999)]
    [InlineData(InteractionType.Dialogue, "second", 1)]
    public void A_request_about_the_current_mission_comes_first(InteractionType type, string related, int priority)
    {
        Launch(OneWood);
        // Another asset of the same id counts as the same mission.
        List<MissionData> missions = related == "" ? [] : [new() { Id = related }];

        var request = new InteractionRequest("talk", type, null, null, missions, null);

        Assert.Equal(priority, request.GetPriority());
        Assert.False(request.IsComplete());
    }

    [Fact]
    public void A_shown_talk_keeps_its_colours_until_a_mission_starts()
    {
        Launch(OneWood);
        var bram = Spawn(
                """
                components: { NpcUniqueIdHolder: people/bram, InteractionManagerUI: { dialogueBalloon: Talk Balloon } }
                children: [{ name: Talk Balloon, template: people/talk-balloon }]
                """
            )
            .RequireComponent<InteractionManagerUI>();
        // The request must be given this very list, because the test adds missions to it later and
        // expects the queued request to see them.
        List<MissionData> missions = [];
        bram.AddRequest(new("talk", InteractionType.Dialogue, null, null, missions, null));
        RunFrames();
        Assert.Equal("Dialogue", bram.CurrentActiveType);

        // A refresh of the requester relates the talk to this mission and the next one, which no start announces.
        missions.AddRange([new() { Id = "first" }, new() { Id = "second" }]);
        // The talk is now related to the current mission, but with no mission started in these 0.3
        // seconds the shown type has to stay.
        RunSeconds(0.3f);
        Assert.Equal("Dialogue", bram.CurrentActiveType);

        // The wood completes "first" and starts "second". That start is what makes the shown type
        // be worked out again, now with the missions added above.
        Give("wood");
        Assert.Equal("second", Service.CurrentMission?.Id);
        Assert.Equal("Mission Dialogue", bram.CurrentActiveType);
    }

    [Fact]
    public void A_person_whose_scene_comes_after_their_requesters_finds_what_they_still_offer()
    {
        AddContent(
            "talk/talks.dialogue.yaml",
            """
            assets:
              planks: { id: planks, characterOwner: people/bram, playbackBehavior: AlwaysPlayable }
              nails: { id: nails, characterOwner: people/bram, playbackBehavior: AlwaysPlayable }
            """
        );
        Launch(OneWood);
        // Both talks are offered while nobody is there to queue them. The one for nails is
        // withdrawn again, so a person who merely replayed old offers would wrongly list it.
        Talk("planks");
        Talk("nails").RemoveFromQueue();
        RunFrames();

        var bram = Spawn("components: { NpcUniqueIdHolder: people/bram, InteractionManagerUI: }");
        RunFrames();

        var queue = bram.GetComponent<InteractionManagerUI>()!.Queue;
        // The expected id joins the owner's and the dialogue's ids, bram and planks.
        Assert.Equal(["DialogueInteraction_bram_planks"], queue.Select(request => request?.RequestId));
    }

    [Fact]
    public void A_press_that_a_locked_talk_refuses_brings_the_balloon_back_and_waits_for_the_next_press()
    {
        AddContent(
            "talk/talks.dialogue.yaml",
            "assets: { planks: { id: planks, characterOwner: people/bram, playbackBehavior: AlwaysPlayable } }"
        );
        Launch(OneWood);
        var bram = Spawn(
            """
            components: { NpcUniqueIdHolder: people/bram, InteractionManagerUI: { dialogueBalloon: Talk Balloon } }
            children: [{ name: Talk Balloon, template: people/talk-balloon }]
            """
        );
        // The Unlocker sits on the same object as the requesters and starts open, so the talk is
        // on offer before the test locks it.
        var talk = Spawn(
                """
                components:
                  Unlocker: { startsUnlocked: true }
                  DialogueRequester: { dialogue: talk/planks, unlocker: . }
                  DialogueInteractionRequester:
                """
            )
            .RequireComponent<DialogueInteractionRequester>();
        var balloon = bram.Transform.Find("Talk Balloon")!;
        // Visibility is read from the canvas being enabled and not from the balloon object being
        // active.
        bool Shown() => balloon.Find("Canvas")!.SceneObject.RequireComponent<Canvas>().Enabled;
        var starts = Record<DialogueStartedMessage, string>(start => start.DialogueDataId);
        RunFrames();
        Assert.True(Shown());

        var gate = talk.RequireComponent<Unlocker>();
        // Locking comes after the balloon is up and no frame runs before the press, so the press
        // reaches a talk that can no longer start.
        gate.Lock();
        balloon.SceneObject.RequireComponent<InteractionBalloonUI>().TriggerInteraction();
        RunFrames();
        ExpectWarning("it is locked");
        Assert.True(Shown());
        Assert.False(talk.IsHandlingRequest);

        // Opening the gate offers the talk again, and it still waits for a press.
        gate.Unlock();
        RunFrames();
        // The list is empty after the refused press as well as after the unlocking. A refused
        // press that was remembered would start the talk here.
        Assert.Empty(starts);
        balloon.SceneObject.RequireComponent<InteractionBalloonUI>().TriggerInteraction();
        Assert.Equal(["planks"], starts);
    }

    /// <summary>
    /// Spawns a requester for an entry under talk/, which the test must have added as content
    /// beforehand. The frames run here let the requester make its offer before the caller withdraws
    /// it or spawns the person.
    /// </summary>
    private DialogueInteractionRequester Talk(string dialogue)
    {
        var talk = Spawn(
            $"components: {{ DialogueRequester: {{ dialogue: talk/{dialogue} }}, DialogueInteractionRequester: }}"
        );
        RunFrames();
        return talk.GetComponent<DialogueInteractionRequester>()!;
    }
}
