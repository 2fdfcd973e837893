using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Sequencing;
using Vornale.LevelSystem;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// Closes a completed story with its cutscene, or with the combined one when a new story has begun meanwhile. It
/// queues ahead of everything but the rating request.
/// </summary>
public sealed class EndStoryCutScene : CutSceneByMessageBase<OnAnyCompleteStoryMissionCutSeneMessage>
{
    private const int Priority = -2;

    [Authored]
    private StoriesQueueCutScene storiesQueueCutScene = null!;

    [Authored]
    private SequenceAsset? cutSceneEndStartStory;

    public override void Check(CheckReport report)
    {
        base.Check(report);
        if (cutSceneEndStartStory is null)
            report.Error("there is no cutSceneEndStartStory for a story that ends as another begins");
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnMissionStoryCompletedMessage>(OnStoryCompleted);
        storiesQueueCutScene.WhenRestored(this, () => TellUntoldEnd().Forget(this));
    }

    protected override void Play(OnAnyCompleteStoryMissionCutSeneMessage message)
    {
        if (message.CutScene != cutScene)
            return;

        if (isBlocked || IsCheatDisabled || !director.IsAlive)
        {
            PassTurn(message.ActionId);
            storiesQueueCutScene.ClearAllStories();
            OnStop();
            return;
        }
        if (!storiesQueueCutScene.IsCompletedStory(message.Story))
        {
            storiesQueueCutScene.ClearAllStories();
            Finish();
            return;
        }

        if (storiesQueueCutScene.HasStartedStories)
            message.CutScene = cutSceneEndStartStory;
        storiesQueueCutScene.ClearAllStories();
        if (message.CutScene is not { } asset)
        {
            VorDebug.LogError(
                $"[{nameof(EndStoryCutScene)}] {SceneObject.Name} has no cutscene for a story's end and a new one's start.",
                this
            );
            Finish();
            return;
        }
        PlayOnDirector(asset);
        OnPlay(message);
    }

    // Not when the game closes in the middle of it: then it is told again on the next start.
    protected override void OnStop()
    {
        if (IsActiveAndEnabled)
            storiesQueueCutScene.MarkTold();
    }

    // What the story earned is in the bag already, and the reveal's list is not kept over a restart: told again, the
    // end shows no rewards.
    private async Task TellUntoldEnd()
    {
        await Levels.UntilNoneLoading();
        if (!this.IsAlive || cutScene is null || storiesQueueCutScene.UntoldEnds.FirstOrDefault() is not { } story)
            return;
        Queue(Priority, message => message.Story = story);
    }

    private void OnStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        if (message.Story is { } story && cutScene is not null)
            QueueNextFrame(story).Forget(this);
    }

    private async Task QueueNextFrame(MissionStoryData story)
    {
        await MainLoop.NextFrame();
        if (this.IsAlive)
            Queue(Priority, message => message.Story = story);
    }
}
