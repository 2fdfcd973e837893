/*
 * Checks that the end of one story and the start of another are told in a single cutscene, and
 * that an untold one survives a quit. The starts director tells a beginning alone; the ends
 * director tells an ending, or both together. Story messages go to a queue object saved under a
 * fixed id, from which a new start picks up what is left. Launch builds the services, the scene
 * and the banner and refills the fields, so after Restart the directors must be read from the
 * fields again.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Sequencing;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class StoryCutSceneTests : SavingTest
{
    private readonly List<string> played = [];
    private Director starts = null!;
    private Director ends = null!;
    /// <summary>
    /// Read by Launch, so it takes effect only with the next Restart; the constructor has already
    /// launched without a player.
    /// </summary>
    private bool withPlayer;
    private SceneObject banner = null!;

    public StoryCutSceneTests()
    {
        UseGameContent();
        foreach (var name in (string[])["start", "both"])
            AddContent(
                $"cuts/{name}.sequence.yaml",
                "tracks: [{ clips: [{ start: 0, duration: 1, clip: LockPlayerAction }] }]"
            );
        // Of the three cutscenes only this one has a clip that shows celebration items, which the
        // reward test relies on.
        AddContent(
            "cuts/end.sequence.yaml",
            "tracks: [{ clips: [{ start: 0, duration: 1, clip: LockPlayerAction }, { start: 0.2, duration: 0.3, clip: ShowCelebrationItemsAction }] }]"
        );
        AddContent(
            "test/old.story.yaml",
            "{ id: old, startOnGameLoadIfIncomplete: true, localizedTitle: story/home.title, rewards: [2 items/wood] }"
        );
        AddContent(
            "test/new.story.yaml",
            "{ id: new, startOnGameLoadIfIncomplete: true, localizedTitle: story/sea.title }"
        );
        // Last in the constructor, since it loads both stories just added.
        Launch();
    }

    [Theory]
    [InlineData(true, true, "both")]
    [InlineData(true, false, "end")]
    [InlineData(false, true, "start")]
    public void A_story_that_ends_as_another_begins_is_told_in_one_cutscene(bool ending, bool beginning, string told)
    {
        // With both set, the two messages go out before any frame runs, so the ending and the
        // beginning are waiting together.
        if (ending)
            Messages.Publish<OnMissionStoryCompletedMessage>(message => message.Story = Story("old"));
        if (beginning)
            Messages.Publish<OnMissionStoryAddedMessage>(message => message.Story = Story("new"));

        // Looks at both directors after every frame for 300 frames. A name is added only when it
        // differs from the last one, so a cutscene that plays for many frames is listed once, and
        // a second, different one would show.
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

    [Fact]
    public void A_story_cutscene_cut_short_by_a_quit_or_still_waiting_is_told_on_the_next_start_and_then_never_again()
    {
        Messages.Publish<OnMissionStoryCompletedMessage>(message => message.Story = Story("old"));
        Messages.Publish<OnMissionStoryAddedMessage>(message => message.Story = Story("new"));
        RunSeconds(0.5f);
        Assert.Equal("both", PlayingOn(ends));

        // Its player goes first, as the game closes, with the cutscene still on.
        ends.SceneObject.Destroy();
        RunFrames();
        Restart();
        RunSeconds(0.5f);
        Assert.Equal("both", PlayingOn(ends));
        // Both names must be back after the quit: the old story as completed and the new one as
        // started.
        Assert.Equal(("The Old Fig", "The Sea Remembers"), (BannerName("Completed"), BannerName("Started")));
        RunSeconds(1f);
        Assert.Equal((false, false), (ends.IsPlaying, Messages.IsChannelExecuting()));

        // A story begun just before the quit has not had its turn yet.
        Messages.Publish<OnMissionStoryAddedMessage>(message => message.Story = Story("old"));
        RunFrames();
        Restart();
        RunSeconds(1.5f);
        // The cutscene lasts one second and is still on after 1.5, so it began more than half a
        // second after the start. One more second is then enough to end it.
        Assert.Equal("start", PlayingOn(starts));
        RunSeconds(1f);

        Restart();
        RunSeconds(3f);
        Assert.Equal((DirectorState.Stopped, DirectorState.Stopped), (starts.State, ends.State));
        // Stronger than being stopped: on this start the director was not even handed a cutscene.
        Assert.Null(starts.Asset);
    }

    [Fact]
    public void A_story_end_told_again_after_a_quit_shows_no_rewards_for_they_were_paid_and_the_list_is_not_kept()
    {
        withPlayer = true;
        // Needed for withPlayer to count, as the player, the bag and the item display are spawned
        // by Launch.
        Restart();
        var shown = Record<OnShowItemCelebrationItemsMessage, string>(message => message.Item!.Id);
        Messages.Publish<OnMissionStoryCompletedMessage>(message => message.Story = Story("old"));
        RunSeconds(1f);
        // Asks for the asset and not for PlayingOn, so the check does not depend on the cutscene
        // still running at that moment.
        Assert.Equal("end", ends.Asset?.Name);
        // The reward is two wood, shown in one message for the item.
        Assert.Equal(["wood"], shown);

        ends.SceneObject.Destroy();
        RunFrames();
        Restart();
        // Listens again because Restart has started new services; the earlier list would stay as
        // it was.
        shown = Record<OnShowItemCelebrationItemsMessage, string>(message => message.Item!.Id);
        RunSeconds(0.5f);
        Assert.Equal("end", ends.Asset?.Name);
        RunSeconds(1f);

        // The ending is told again but its reward is not shown again, and the player's celebration
        // list holds nothing over from before the quit.
        Assert.Empty(shown);
        Assert.False(PlayerFinder.CelebrationItemsList!.HasItems);
        Assert.Equal((false, false), (ends.IsPlaying, Messages.IsChannelExecuting()));
    }

    private void Restart()
    {
        Reboot();
        Launch();
    }

    /// <summary>
    /// Starts the services with both stories in the mission database, then spawns the banner, the
    /// saved queue and the two directors that refer to it. The player with bag, list and item
    /// display is added only when withPlayer is set. The frames at the end let everything start
    /// before a test sends its messages.
    /// </summary>
    private void Launch()
    {
        StartWithSaves(
            new PlayerFinderSettings(),
            new MissionsServiceSettings { MissionsDatabase = new() { StoryAssets = [Story("old"), Story("new")] } }
        );
        banner = AssetCatalog.Load<ObjectTemplate>("ui/cutscene/story-banner").Instantiate();
        var cutScenes = Spawn(
            """
            children:
              - name: Stories Queue
                components:
                  StoriesQueueCutScene:
                  QuendoSaveStoriesQueue: { saveUniqueId: stories, storiesQueueCutScene: . }
              - name: Start
                components: { Director:, StartNewStoryCutScene: { cutScene: cuts/start, storiesQueueCutScene: ../Stories Queue } }
              - name: End
                components:
                  Director:
                  EndStoryCutScene: { cutScene: cuts/end, cutSceneEndStartStory: cuts/both, storiesQueueCutScene: ../Stories Queue }
            """
        );
        (starts, ends) = (Director(cutScenes, "Start"), Director(cutScenes, "End"));
        if (withPlayer)
        {
            Spawn(
                "components: { PlayerFinderSetTransform:, CelebrationItemsList: }\nchildren: [{ name: Bag, components: { Inventory: } }]"
            );
            Spawn(
                "components: { Canvas:, CelebrationItemUI: { image: Icon } }\nchildren: [{ name: Icon, components: { Image: } }]"
            );
        }
        RunFrames();
    }

    /// <summary>
    /// The card is the name of the banner's child, Completed or Started.
    /// </summary>
    private string BannerName(string card) => banner.Transform.Find($"{card}/Name")!.RequireComponent<Label>().Text;

    /// <summary>
    /// Null unless the director is running, so an asset left on a stopped one does not pass for a
    /// cutscene still being told.
    /// </summary>
    private static string? PlayingOn(Director director) => director.IsPlaying ? director.Asset?.Name : null;

    private static Director Director(SceneObject cutScenes, string name) =>
        cutScenes.Transform.Find(name)!.RequireComponent<Director>();

    private static MissionStoryData Story(string id) => AssetCatalog.Load<MissionStoryData>($"test/{id}");
}
