namespace QuendoMobile.Tests.Gameplay.MissionSystem;

public sealed class StoryCheckTests : FrameworkTest
{
    [Fact]
    public void A_mission_without_a_component_and_a_story_that_nothing_starts_are_reported()
    {
        AddContent("m.mission.yaml", "assets: { played: { id: a }, forgotten: { id: b } }");
        AddContent("tale.story.yaml", "{ id: tale, missions: [played, forgotten] }");
        AddContent(
            "a.scene.yaml",
            "objects: [{ name: Tale, components: { RuntimeStoryRequester: tale, MissionHarvest: { missionData: played } } }]"
        );

        ExpectMistakes("plays mission 'forgotten'", "not among the storyAssets", "nothing starts story 'tale'");
    }
}
