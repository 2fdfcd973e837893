/*
 * Checks what the content checker reports about stories whose missions nobody plays, starts or
 * gives. Each test writes small asset files and a scene, then compares the reported mistakes. The
 * theory puts one mission snippet at each end of a two-mission story and looks solely at the
 * faults about giving.
 */
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

public sealed class StoryCheckTests : FrameworkTest
{
    /// <summary>
    /// The theory replaces $ with the mission's asset key. This snippet passes at either end
    /// because the dialogue hello is owned by nana.
    /// </summary>
    private const string Talk = "MissionSpeech: { missionData: $, targetDialoguesList: hello }";
    private const string Harvest = "MissionHarvest: { missionData: $ }";
    private const string Task = "MissionFinishTask: { missionData: $, tasks: /Wish }";

    [Fact]
    public void A_mission_without_a_component_and_a_story_that_nothing_starts_are_reported()
    {
        // Keys and ids differ on purpose: the expected messages name the mission by its key
        // 'forgotten', not by its id b.
        AddContent("m.mission.yaml", "assets: { played: { id: a }, forgotten: { id: b } }");
        AddContent("tale.story.yaml", "{ id: tale, missions: [played, forgotten] }");
        AddContent(
            "a.scene.yaml",
            "objects: [{ name: Tale, components: { RuntimeStoryRequester: tale, MissionHarvest: { missionData: played } } }]"
        );

        ExpectMistakes(
            "plays mission 'forgotten'",
            "not among the storyAssets",
            "nothing starts story 'tale'",
            "story 'tale' begins with 'played', which no one gives"
        );
    }

    /// <summary>
    /// An empty fault means that both ends are accepted. Wish passes because its requester names
    /// nana, and Gate because its trigger starts hello. Chest has a task without a requester and
    /// Path a sender without a dialogue, so each is a fault at its end, as is Harvest.
    /// </summary>
    [Theory]
    [InlineData(Talk, Talk, "")]
    [InlineData(Task, "MissionReachPosition: { missionData: $, triggerEventSendersList: /Gate }", "")]
    [InlineData(Harvest, Talk, "begins with 'first'")]
    [InlineData(Talk, "MissionReachPosition: { missionData: $, triggerEventSendersList: /Path }", "ends with 'last'")]
    [InlineData("MissionFinishTask: { missionData: $, tasks: /Chest }", Task, "begins with 'first'")]
    public void A_story_begins_and_ends_with_someone_who_talks_asks_or_calls_out(
        string first,
        string last,
        string fault
    )
    {
        AddContent("m.mission.yaml", "assets: { first: { id: first }, last: { id: last } }");
        AddContent("tale.story.yaml", "{ id: tale, missions: [first, last] }");
        AddContent("people.ids.yaml", "{ type: NpcUniqueId, assets: { nana: { id: nana } } }");
        AddContent("hello.dialogue.yaml", "{ id: hello, characterOwner: nana }");
        // With two dollar signs, single braces stay literal YAML and double braces insert values,
        // so the first snippet becomes, for example, "missionData: first".
        AddContent(
            "a.scene.yaml",
            $$"""
            objects:
              - { name: First, components: { {{first.Replace("$", "first")}} } }
              - { name: Last, components: { {{last.Replace("$", "last")}} } }
              - { name: Wish, components: { InventoryTask:, TaskInteractionRequester: { npcId: nana } } }
              - { name: Chest, components: { InventoryTask: } }
              - name: Gate
                components: { TriggerEventSender:, DialogueRequester: { dialogue: hello, triggerEventSenders: . } }
              - { name: Path, components: { TriggerEventSender: } }
            """
        );

        // The fixture's people and tasks are bare: their other mistakes are beside the point here.
        var faults = ContentChecker
            .Run()
            .Select(error => error.ToString())
            .Where(text => text.Contains("no one gives"));
        // Assert.Single also proves that the other end of the story raised no fault of this kind.
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.Contains($"story 'tale' {fault}", Assert.Single(faults));
    }
}
