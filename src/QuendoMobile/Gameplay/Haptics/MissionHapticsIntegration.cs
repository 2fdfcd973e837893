using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Interactions;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates for progress: missions, stories, tasks and rebuilt places.</summary>
public sealed class MissionHapticsIntegration : Component
{
    [Authored]
    private HapticsPlayEvent? onFinishStoryEvent;

    [Authored]
    private HapticsPlayEvent? onGiveItemToWorldTask;

    [Authored]
    private HapticsPlayEvent? onFailMissionTask;

    protected override void WhenStarted()
    {
        this.PlayOn<OnShowACompletedStoryNameCutSceneMessage>(onFinishStoryEvent);
        this.PlayOn<OnClickOnWorldTaskUIFinishButtonMessage>(onGiveItemToWorldTask);
        this.PlayOn<OnFailWorldTaskMessage>(onFailMissionTask);
    }
}
