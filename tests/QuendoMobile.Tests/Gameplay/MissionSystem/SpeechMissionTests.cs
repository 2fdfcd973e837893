/*
 * Checks a mission that counts finished dialogues from a target list. Hear publishes the finish
 * message directly, so no dialogue has to be played. The constructor supplies three dialogues, and
 * requesters for eggs and news but none for chatter, which the simulated skip relies on.
 */
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

public sealed class SpeechMissionTests : MissionTest
{
    private const string TwoTalks = "MissionSpeech: { missionData: $, targetDialoguesList: [talk/eggs, talk/news] }";

    public SpeechMissionTests()
    {
        AddContent(
            "talk/talks.dialogue.yaml",
            """
            assets:
              eggs: { id: eggs, playbackBehavior: PlayOnceGlobally }
              news: { id: news, playbackBehavior: PlayOnceGlobally }
              chatter: { id: chatter }
            """
        );
        BeforeRestore = () =>
        {
            Spawn("components: { DialogueRequester: { dialogue: talk/eggs, useTriggerDirectly: false } }");
            Spawn("components: { DialogueRequester: { dialogue: talk/news, useTriggerDirectly: false } }");
        };
    }

    /// <summary>
    /// The tuple assignment fills both message fields at once; the short name is resolved under
    /// talk/, so "eggs" loads talk/eggs.
    /// </summary>
    private static void Hear(string dialogue, bool heard = true) =>
        Messages.Publish<DialogueFinishedMessage>(end =>
            (end.Dialogue, end.WasHeard) = (AssetCatalog.Load<DialogueData>($"talk/{dialogue}"), heard)
        );

    [Fact]
    public void Each_dialogue_counts_once_also_across_a_restart()
    {
        Launch(TwoTalks);
        // Of these four messages one counts: chatter is not a target, news was not heard to its
        // end, and the second eggs is a repeat.
        Hear("chatter");
        Hear("news", heard: false);
        Hear("eggs");
        Hear("eggs");
        Assert.Equal(1, First.CurrentProgress);

        Restart();
        // Eggs was counted before the restart, so hearing it again leaves 1 of 2, and news then
        // completes the mission.
        Hear("eggs");
        Assert.Equal(1, First.CurrentProgress);
        Hear("news");
        Assert.Equal("second", Service.CurrentMission?.Id);
    }

    [Fact]
    public void A_once_only_dialogue_that_the_save_knows_as_heard_counts_when_the_mission_resumes()
    {
        Launch(TwoTalks);
        Hear("eggs");
        // No finish message is published for news. Its played entry in the save supplies the
        // second count, next to the eggs heard before the restart.
        Restart(save => save.PlayedDialoguesData.Add(new DialogueSaveData("", "news", hasBeenPlayed: true)));

        Assert.Equal("second", Service.CurrentMission?.Id);
    }

    [Fact]
    public void Skipping_a_talk_that_nobody_in_the_world_can_tell_says_so_and_lets_the_story_go_on()
    {
        Launch("MissionSpeech: { missionData: $, targetDialoguesList: [talk/chatter] }");

        // Neither spawned requester offers chatter, so the simulation has nobody to ask; it warns
        // and still completes the mission.
        First.CompleteMissionThroughSimulation();

        ExpectWarning("'chatter' has no requester");
        Assert.Equal("second", Service.CurrentMission?.Id);
    }
}
