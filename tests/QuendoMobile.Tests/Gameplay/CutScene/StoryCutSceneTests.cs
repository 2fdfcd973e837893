using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Sequencing;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class StoryCutSceneTests : SavingTest
{
    private readonly List<string> played = [];
    private readonly Director starts;
    private readonly Director ends;

    public StoryCutSceneTests()
    {
        foreach (var name in (string[])["start", "end", "both"])
            AddContent(
                $"cuts/{name}.sequence.yaml",
                "tracks: [{ clips: [{ start: 0, duration: 1, clip: LockPlayerAction }] }]"
            );
        AddContent("test/old.story.yaml", "{ id: old, startOnGameLoadIfIncomplete: true }");
        AddContent("test/new.story.yaml", "{ id: new, startOnGameLoadIfIncomplete: true }");
        StartWithSaves(new PlayerFinderSettings(), new MissionsServiceSettings());
        var cutScenes = Spawn(
            """
            children:
              - { name: Stories Queue, components: { StoriesQueueCutScene: } }
              - name: Start
                components: { Director:, StartNewStoryCutScene: { cutScene: cuts/start, storiesQueueCutScene: ../Stories Queue } }
              - name: End
                components:
                  Director:
                  EndStoryCutScene: { cutScene: cuts/end, cutSceneEndStartStory: cuts/both, storiesQueueCutScene: ../Stories Queue }
            """
        );
        (starts, ends) = (Director(cutScenes, "Start"), Director(cutScenes, "End"));
        RunFrames();
    }

    [Theory]
    [InlineData(true, true, "both")]
    [InlineData(true, false, "end")]
    [InlineData(false, true, "start")]
    public void A_story_that_ends_as_another_begins_is_told_in_one_cutscene(bool ending, bool beginning, string told)
    {
        if (ending)
            Messages.Publish<OnMissionStoryCompletedMessage>(message => message.Story = Story("old"));
        if (beginning)
            Messages.Publish<OnMissionStoryAddedMessage>(message => message.Story = Story("new"));

        for (var frame = 0; frame < 300; frame++)
        {
            RunFrames();
            foreach (var director in (Director[])[starts, ends])
                if (director.IsPlaying && played.LastOrDefault() != director.Asset!.Name)
                    played.Add(director.Asset!.Name);
        }

        Assert.Equal([told], played);
        Assert.False(Messages.IsChannelExecuting());
    }

    private static Director Director(SceneObject cutScenes, string name) =>
        cutScenes.Transform.Find(name)!.RequireComponent<Director>();

    private static MissionStoryData Story(string id) => AssetCatalog.Load<MissionStoryData>($"test/{id}");
}
