using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Opens a new story with its cutscene, unless a story's end is to be told in the same breath.</summary>
public sealed class StartNewStoryCutScene : CutSceneByMessageBase<OnAnyStartStoryMissionCutSceneMessage>
{
    private const float QueueDelay = 1f;

    [Authored]
    private StoriesQueueCutScene storiesQueueCutScene = null!;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnMissionStoryAddedMessage>(OnStoryAdded);
    }

    protected override void Play(OnAnyStartStoryMissionCutSceneMessage message)
    {
        if (message.CutScene != cutScene)
            return;
        var nothingToOpen = storiesQueueCutScene.HasAnyCompletedStory || !storiesQueueCutScene.HasStartedStories;
        storiesQueueCutScene.ClearAllStories();
        if (nothingToOpen)
            Finish();
        else
            base.Play(message);
    }

    private void OnStoryAdded(OnMissionStoryAddedMessage message)
    {
        if (message.Story is { } story && !Missions.IsDummyStory(story) && cutScene is not null)
            QueueLater(story).Forget(this);
    }

    private async Task QueueLater(MissionStoryData story)
    {
        await MainLoop.Delay(QueueDelay);
        if (!this.IsAlive || (storiesQueueCutScene.HasAnyCompletedStory && storiesQueueCutScene.HasStartedStories))
            return;
        Queue(0, message => message.Story = story);
    }
}
