using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.LevelSystem;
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
        storiesQueueCutScene.WhenRestored(this, () => TellUntoldStart().Forget(this));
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

    // Not when the game closes in the middle of it: then it is told again on the next start.
    protected override void OnStop()
    {
        if (IsActiveAndEnabled)
            storiesQueueCutScene.MarkTold();
    }

    private async Task TellUntoldStart()
    {
        await Levels.UntilNoneLoading();
        if (this.IsAlive && cutScene is not null && storiesQueueCutScene.UntoldStarts.FirstOrDefault() is { } story)
            await QueueLater(story);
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
