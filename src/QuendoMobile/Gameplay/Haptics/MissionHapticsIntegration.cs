/*
 * Ties vibrations to progress messages. Four kinds of message play their pattern directly, while
 * unlocks and completed stories go through handlers that decide first. A completed story can also
 * set off the pattern for its biome, once the other stories listed there are completed.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates for progress: missions, stories, tasks and rebuilt places.</summary>
public sealed class MissionHapticsIntegration : Component
{
    [Authored]
    private BiomeMission[] biomesMission = [];

    [Authored]
    private HapticsPlayEvent? onFinishATaskEvent;

    [Authored]
    private HapticsPlayEvent? onFinishStoryEvent;

    [Authored]
    private HapticsPlayEvent? onRebuildEvent;

    [Authored]
    private HapticsPlayEvent? onGiveItemToWorldTask;

    [Authored]
    private HapticsPlayEvent? onFailMissionTask;

    [Authored]
    private HapticsPlayEvent? onFinishBiomesEvent;

    protected override void WhenStarted()
    {
        this.PlayOn<OnShowACompletedStoryNameCutSceneMessage>(onFinishStoryEvent);
        this.PlayOn<OnMissionCompletedMessage>(onFinishATaskEvent);
        this.Listen<OnUnlockMessage>(OnUnlock);
        this.Listen<OnMissionStoryCompletedMessage>(OnStoryCompleted);
        this.PlayOn<OnClickOnWorldTaskUIFinishButtonMessage>(onGiveItemToWorldTask);
        this.PlayOn<OnFailWorldTaskMessage>(onFailMissionTask);
    }

    private void OnUnlock(OnUnlockMessage unlock)
    {
        if (unlock.IsAnimated)
            onRebuildEvent?.Play();
    }

    private void OnStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        // Stories are compared by Id, and only the first row that lists the story is considered. A
        // story that no row lists ends here.
        if (
            message.Story is not { } story
            || Array.Find(biomesMission, row => row.Stories.Exists(each => each.Id == story.Id)) is not { } biome
        )
            return;

        // The story just reported counts as done without asking Missions, so the answer does not
        // depend on its state being stored already. In a biome of A, B and C, a message for C
        // plays the pattern only if A and B have a completed state.
        if (biome.Stories.All(each => each.Id == story.Id || Missions.GetCompletedStoryStateById(each.Id) is not null))
            onFinishBiomesEvent?.Play();
    }

    /// <summary>The stories of one region, which is finished when all of them are.</summary>
    public sealed class BiomeMission
    {
        [Authored]
        public string BiomeName { get; init; } = "";

        [Authored]
        public List<MissionStoryData> Stories { get; init; } = [];
    }
}
