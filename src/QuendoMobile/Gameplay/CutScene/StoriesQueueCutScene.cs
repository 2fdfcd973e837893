using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>The stories begun and finished since the last story cutscene, so that one cutscene can tell of both.</summary>
public sealed class StoriesQueueCutScene : Component
{
    private readonly List<MissionStoryData> completedStories = [];
    private readonly List<MissionStoryData> startedStories = [];

    public bool HasStartedStories => startedStories.Count > 0;

    public bool HasAnyCompletedStory => completedStories.Count > 0;

    public bool IsCompletedStory(MissionStoryData? story) => story is not null && completedStories.Contains(story);

    public bool IsStartedStory(MissionStoryData? story) => story is not null && startedStories.Contains(story);

    public void ClearAllStories()
    {
        completedStories.Clear();
        startedStories.Clear();
    }

    public void RemoveStory(MissionStoryData story)
    {
        completedStories.Remove(story);
        startedStories.Remove(story);
    }

    protected override void WhenStarted()
    {
        this.Listen<OnMissionStoryAddedMessage>(OnStoryAdded);
        this.Listen<OnMissionStoryCompletedMessage>(OnStoryCompleted);
    }

    private void OnStoryAdded(OnMissionStoryAddedMessage message)
    {
        if (
            message.Story is { } story
            && !Missions.IsDummyStory(story)
            && Missions.GetCompletedStoryStateById(story.Id) is null
        )
            startedStories.Add(story);
    }

    private void OnStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        if (message.Story is not { } story)
            return;
        completedStories.Add(story);
        startedStories.Remove(story);
    }
}
