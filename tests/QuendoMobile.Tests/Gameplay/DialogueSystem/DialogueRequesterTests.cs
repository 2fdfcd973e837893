/*
 * Plays dialogues through DialogueRequester from request to finish and checks the messages, the
 * bubbles, the save record and the action queue. The constructor only adds content; Start then
 * boots the services, spawns the speakers and returns a first requester, and Requester adds
 * further ones to the same world. Tests subscribe with Record before the step they watch, because
 * the recorded lists are compared whole and in order. Time moves only through RunFrames,
 * RunSeconds and Tap, so the waits are chosen against the line lifetimes in the content. Several
 * tests queue a message called "later" or a second talk, to see whether the queue is handed on.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.UI.DialogueSystem;
using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.DialogueSystem;

/// <summary>Odile and Bram, each with a bubble, and requesters for a few dialogues in the save's world.</summary>
public sealed class DialogueRequesterTests : SavingTest
{
    public DialogueRequesterTests()
    {
        UseGameContent();
        // These ids are also what the tests compare with RequesterId and DialogueUIId, so a
        // renamed speaker has to change here, in Speakers and in the speech lines.
        AddContent(
            "people/people.ids.yaml",
            """
            type: NpcUniqueId
            assets: { odile: { id: odile }, bram: { id: bram } }
            """
        );
        // The lines are addressed as talk.hello, talk.eggs and talk.planks. There must be no
        // farewell entry here, since the lost talk relies on talk.farewell failing to load.
        AddContent(
            "text/talk.text.yaml",
            """
            texts:
              hello: { en: "Good morning, dear!", pt: "Bom dia, querido!" }
              eggs: { en: Eggs first., pt: Ovos primeiro. }
              planks: { en: Planks later., pt: Tábuas depois. }
            """
        );
        // Each talk isolates one way of playing: morning goes on by taps, changes speaker at its
        // third line and holds the player; chatter ignores taps and runs two lines of one second
        // each; lost names a missing text in its second line; promise is a single line of one
        // second that may be played once. The timings in the tests follow from these lifetimes.
        AddContent(
            "talk/talks.dialogue.yaml",
            """
            assets:
              morning:
                id: morning
                blocksPlayerMovement: true
                speechLines:
                  - { localizedText: talk.hello, character: people/odile }
                  - { localizedText: talk.eggs, character: people/odile }
                  - { localizedText: talk.planks, character: people/bram }
              chatter:
                id: chatter
                canSkipByTapping: false
                delayOnFirstSpeechLine: 0
                playbackBehavior: AlwaysPlayable
                speechLines:
                  - { localizedText: talk.eggs, character: people/odile, lifetime: 1 }
                  - { localizedText: talk.planks, character: people/odile, lifetime: 1 }
              lost:
                id: lost
                blocksPlayerMovement: true
                playbackBehavior: PlayOnceGlobally
                speechLines:
                  - { localizedText: talk.hello, character: people/odile }
                  - { localizedText: talk.farewell, character: people/odile }
              promise:
                id: promise
                canSkipByTapping: false
                delayOnFirstSpeechLine: 0
                playbackBehavior: PlayOnceGlobally
                speechLines: [{ localizedText: talk.hello, character: people/bram, lifetime: 1 }]
            """
        );
        // The paths given to DialogueUI name the children declared below it, and the Card and
        // Bubble helpers look up Card and Text by the same names, so a rename must reach all three
        // places.
        AddContent(
            "bubble.template.yaml",
            """
            components:
              Canvas: { inWorld: true }
              DialogueUI: { layoutGroup: Card, actualBubbleText: Card/Text, textWriter: Card/Text, handObject: Card/Hand }
              DialogueSkipInput:
            children:
              - name: Card
                children:
                  - { name: Text, components: { Label:, Typewriter: } }
                  - { name: Hand, active: false }
            """
        );
    }

    /// <summary>
    /// Start uses the position in this array to place a speaker, at x = 0 for odile and x = 3 for
    /// bram.
    /// </summary>
    private static string[] Speakers => ["odile", "bram"];

    [Fact]
    public void A_two_sided_talk_goes_on_by_taps_and_hands_the_queue_on_when_it_ends()
    {
        var morning = Start("morning");
        var lines = Record<StartDialogueLineMessage, (string, int)>(line => (line.RequesterId, line.LineIndex));
        var movement = Record<TogglePlayerMovementMessage, bool>(toggle => toggle.BlockMovement);
        var ends = Record<DialogueFinishedMessage, string>(end => end.DialogueDataId);

        // The second request comes while the talk is already under way and must add nothing: one
        // line message and one movement message are expected after both.
        morning.RequestSpeech();
        morning.RequestSpeech();
        Messages.PublishOnActionQueue<DialogueStartedMessage>(next => next.ActionId = "later");
        Assert.Equal([("odile", 0)], lines);
        Assert.Equal([true], movement);

        // A tap this early does not move the talk on; the line index stays at 0.
        Tap();
        Assert.Equal([("odile", 0)], lines);
        RunSeconds(2f);
        Tap();
        Tap();
        Assert.Equal([("odile", 0), ("odile", 1)], lines);
        Assert.Equal("Eggs first.", Bubble("odile").Text);

        RunSeconds(1f);
        Tap();
        Assert.False(Card("odile").IsActive && Card("bram").IsActive);
        RunSeconds(0.25f);
        Assert.Equal(("bram", 2), lines[^1]);
        RunSeconds(1f);
        Tap();
        Assert.Equal(["morning"], ends);
        Assert.Equal([true, false], movement);
        // Nothing finishes the "later" message, so once the talk has released the queue it stays
        // there as the current one.
        Assert.Equal("later", Messages.Service!.CurrentMessageByPriorityDebug?.ActionId);
    }

    [Fact]
    public void Lines_that_go_on_by_time_replay_for_an_always_playable_talk()
    {
        var chatter = Start("chatter");
        var ends = Record<DialogueFinishedMessage, string>(end => end.DialogueDataId);

        chatter.RequestSpeech();
        // Each line lives one second and the first has no delay, so at 1.1 s the second line
        // shows, and at 2.2 s the talk is over and can be requested again.
        RunSeconds(1.1f);
        Assert.Equal("Planks later.", Bubble("odile").Text);
        RunSeconds(1.1f);
        chatter.RequestSpeech();
        RunSeconds(2.5f);

        Assert.Equal(["chatter", "chatter"], ends);
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    [Fact]
    public void A_once_only_talk_is_heard_once_for_good_and_breaking_off_never_counts()
    {
        var promise = Start("promise");
        promise.RequestSpeech();
        RunSeconds(0.5f);
        // Destroyed at 0.5 s of a one-second line: the queue must be released, but no entry may be
        // marked as played, or the talk would be lost to the player.
        promise.SceneObject.Destroy();
        RunFrames();
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
        Assert.DoesNotContain(SaveRecord.PlayedDialoguesData, entry => entry.HasBeenPlayed);

        promise = Requester("promise");
        RunFrames();
        promise.RequestSpeech();
        // Running 1.5 s takes the one-second line past its end, which marks the talk as played;
        // the request after it must therefore start nothing.
        RunSeconds(1.5f);
        promise.RequestSpeech();
        Assert.False(promise.IsSpeechPlaying());
        Assert.True(Assert.Single(SaveRecord.PlayedDialoguesData).HasBeenPlayed);

        // Saving and rebooting shows that the mark lives in the save and not just in the
        // requester. The recorder is attached before the request, so an empty list means no start
        // was announced.
        Saves.Save();
        Reboot();
        promise = Start("promise");
        var starts = Record<DialogueStartedMessage, string>(start => start.DialogueDataId);
        promise.RequestSpeech();
        Assert.Empty(starts);
    }

    [Fact]
    public void A_talk_whose_text_is_missing_is_given_up_unheard_and_hands_the_queue_on()
    {
        var lost = Start("lost");
        var lines = Record<StartDialogueLineMessage, int>(line => line.LineIndex);
        var movement = Record<TogglePlayerMovementMessage, bool>(toggle => toggle.BlockMovement);
        var ends = Record<DialogueFinishedMessage, bool>(end => end.WasHeard);

        lost.RequestSpeech();
        Messages.PublishOnActionQueue<DialogueStartedMessage>(next => next.ActionId = "later");
        // The first line's text exists, yet no line is played: a talk that cannot load all its
        // lines is given up as a whole, before the player is held, and finishes with WasHeard
        // false.
        ExpectError("could not load its lines: There is no text 'talk.farewell'");

        Assert.Empty(lines);
        Assert.Empty(movement);
        Assert.Equal([false], ends);
        Assert.Equal("later", Messages.Service!.CurrentMessageByPriorityDebug?.ActionId);
        Assert.DoesNotContain(SaveRecord.PlayedDialoguesData, entry => entry.HasBeenPlayed);
        Assert.False(lost.IsSpeechPlaying());
    }

    [Fact]
    public void A_requester_that_goes_while_its_talk_waits_gives_up_its_turn()
    {
        var chatter = Start("chatter");
        var morning = Requester("morning");
        RunFrames();
        chatter.RequestSpeech();
        morning.RequestSpeech();
        // Chatter holds the queue at this point, so morning is destroyed while still waiting.
        // Chatter needs about two seconds; after 2.5 s an abandoned turn left in the queue would
        // show up as a message still executing.
        morning.SceneObject.Destroy();
        RunFrames();

        RunSeconds(2.5f);
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
    }

    [Fact]
    public void A_stopped_talk_counts_as_heard_and_one_stopped_while_it_waits_still_plays()
    {
        var promise = Start("promise");
        var morning = Requester("morning");
        RunFrames();
        var ends = Record<DialogueFinishedMessage, (string, bool)>(end => (end.DialogueDataId, end.WasHeard));
        var lines = Record<StartDialogueLineMessage, string?>(line => line.DialogueData?.Id);

        promise.RequestSpeech();
        morning.RequestSpeech();
        // Stopping the waiting talk announces its finish at once, ahead of promise, but leaves its
        // place in the queue. That is why morning comes first in ends and second in lines.
        morning.StopSpeech();
        RunSeconds(0.3f);
        // Promise is stopped at 0.3 s of its one-second line, and still counts as played, unlike a
        // talk broken off by destroying its requester.
        promise.StopSpeech();
        RunFrames();

        Assert.Equal([("morning", true), ("promise", true)], ends);
        Assert.True(
            Assert.Single(SaveRecord.PlayedDialoguesData, entry => entry.DialogueId == "promise").HasBeenPlayed
        );
        Assert.Equal(["promise", "morning"], lines);
        Assert.Equal("morning", Messages.Service!.CurrentMessageByPriorityDebug?.ActionId);
    }

    /// <summary>
    /// With playing false, chatter takes the queue first and morning only waits, so the player is
    /// never held and no movement message may appear. With playing true, morning holds him, and its
    /// destruction must send the release.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_requester_that_goes_with_a_talk_that_holds_the_player_lets_him_walk_at_once(bool playing)
    {
        var morning = Start("morning");
        var chatter = Requester("chatter");
        RunFrames();
        var movement = Record<TogglePlayerMovementMessage, bool>(toggle => toggle.BlockMovement);

        if (!playing)
            chatter.RequestSpeech();
        morning.RequestSpeech();
        Messages.PublishOnActionQueue<DialogueStartedMessage>(next => next.ActionId = "later");
        RunSeconds(0.5f);
        morning.SceneObject.Destroy();
        RunFrames();
        Assert.Equal(playing ? [true, false] : [], movement);

        // After 3 s in all, chatter's two seconds are over as well, so "later" is current in both
        // cases, and no second release has been sent.
        RunSeconds(2.5f);
        Assert.Equal(playing ? [true, false] : [], movement);
        Assert.Equal("later", Messages.Service!.CurrentMessageByPriorityDebug?.ActionId);
    }

    [Fact]
    public void A_line_that_comes_while_the_bubble_shrinks_pops_it_up_again()
    {
        var chatter = Start("chatter");
        chatter.RequestSpeech();
        // The two lines end at about 2 s, so 2.05 s falls just after the finish, while the bubble
        // is still closing. The new line must win over that closing: the card ends up active and
        // at full scale.
        RunSeconds(2.05f);
        chatter.RequestSpeech();
        RunSeconds(0.5f);

        Assert.True(Card("odile").IsActive);
        Assert.Equal(Vector3.One, Card("odile").Transform.LocalScale);
    }

    /// <summary>
    /// Looked up on each use, so after a Reboot it gives the record of the services then running,
    /// not one kept from before.
    /// </summary>
    private static QuendoSaveData SaveRecord => Saves.GetSaveData<QuendoSaveData>()!;

    /// <summary>
    /// Call it once per boot, and again after Reboot. The save component and both speakers with
    /// their bubbles are spawned before the requester, and the frames run at the end let them start
    /// before a test asks for speech.
    /// </summary>
    private DialogueRequester Start(string dialogue)
    {
        StartWithSaves(AssetCatalog.Load<InputServiceSettings>("input/settings"));
        Spawn<QuendoSaveDialogues>();
        foreach (var (index, speaker) in Speakers.Index())
        {
            Spawn(
                $$"""
                name: {{speaker}}
                position: [{{index * 3}}, 0, 0]
                components: { NpcUniqueIdHolder: people/{{speaker}} }
                children: [{ name: Bubble, template: bubble }]
                """
            );
        }
        var requester = Requester(dialogue);
        RunFrames();
        return requester;
    }

    /// <summary>
    /// Only spawns; callers that use it directly run frames before requesting speech.
    /// </summary>
    private DialogueRequester Requester(string dialogue) =>
        Spawn($"components: {{ DialogueRequester: {{ dialogue: talk/{dialogue} }} }}")
            .GetComponent<DialogueRequester>()!;

    /// <summary>
    /// Searches for the bubble by speaker id and then goes down to its card, so the card can be
    /// inspected while hidden. Single makes the test fail if a speaker has no bubble or more than
    /// one.
    /// </summary>
    private static SceneObject Card(string speaker) =>
        Scenes
            .FindAll<DialogueUI>()
            .Single(bubble => bubble.DialogueUIId == speaker)
            .Transform.Find("Card")!
            .SceneObject;

    private static Vornale.Engine.UI.Label Bubble(string speaker) =>
        Card(speaker).Transform.Find("Text")!.SceneObject.GetComponent<Vornale.Engine.UI.Label>()!;

    /// <summary>
    /// Frames run between press and release so that each is seen on its own, and again after the
    /// release, so the next Tap counts as a new press.
    /// </summary>
    private void Tap()
    {
        InputFeed.Press(Control.Space);
        RunFrames();
        InputFeed.Release(Control.Space);
        RunFrames();
    }
}
