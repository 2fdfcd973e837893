using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// The stories begun and finished since the last story cutscene, so that one cutscene can tell of both. It also keeps
/// those whose cutscene has begun but not yet been seen to its end, so that a quit in the middle loses none.
/// </summary>
public sealed class StoriesQueueCutScene : Component
{
    private readonly List<MissionStoryData> completedStories = [];
    private readonly List<MissionStoryData> startedStories = [];
    private readonly List<MissionStoryData> tellingCompleted = [];
    private readonly List<MissionStoryData> tellingStarted = [];
    private bool isRestored;

    /// <summary>Raised when the stories still to be told change.</summary>
    public event Action? OnUntoldChanged;

    private event Action? Restored;

    public bool HasStartedStories => startedStories.Count > 0;

    public bool HasAnyCompletedStory => completedStories.Count > 0;

    /// <summary>The completed stories whose end has not been seen, waiting or being told.</summary>
    public IEnumerable<MissionStoryData> UntoldEnds => tellingCompleted.Union(completedStories);

    /// <summary>The started stories whose beginning has not been seen, waiting or being told.</summary>
    public IEnumerable<MissionStoryData> UntoldStarts => tellingStarted.Union(startedStories);

    public bool IsCompletedStory(MissionStoryData? story) => story is not null && completedStories.Contains(story);

    public bool IsStartedStory(MissionStoryData? story) => story is not null && startedStories.Contains(story);

    /// <summary>Empties both lists as a story cutscene takes its turn; their stories are told until it has ended.</summary>
    public void ClearAllStories()
    {
        tellingCompleted.AddRange(completedStories.Except(tellingCompleted));
        tellingStarted.AddRange(startedStories.Except(tellingStarted));
        completedStories.Clear();
        startedStories.Clear();
    }

    public void RemoveStory(MissionStoryData story)
    {
        completedStories.Remove(story);
        startedStories.Remove(story);
        tellingCompleted.Remove(story);
        tellingStarted.Remove(story);
        OnUntoldChanged?.Invoke();
    }

    /// <summary>The story cutscene whose turn emptied the lists has ended: its stories are told.</summary>
    public void MarkTold()
    {
        if (tellingCompleted.Count == 0 && tellingStarted.Count == 0)
            return;
        tellingCompleted.Clear();
        tellingStarted.Clear();
        OnUntoldChanged?.Invoke();
    }

    /// <summary>Puts back the stories that a save still has to tell, and lets the story cutscenes queue them.</summary>
    public void Restore(IEnumerable<MissionStoryData> completed, IEnumerable<MissionStoryData> started)
    {
        completedStories.Clear();
        startedStories.Clear();
        tellingCompleted.Clear();
        tellingStarted.Clear();
        completedStories.AddRange(completed);
        startedStories.AddRange(started.Except(completedStories));
        isRestored = true;
        Restored?.Invoke();
    }

    /// <summary>Calls back once the stories of the save are back, at once if they are already, and at every later load.</summary>
    public void WhenRestored(Component listener, Action callback)
    {
        Restored += callback;
        listener.UndoWhenDestroyed(() => Restored -= callback);
        if (isRestored)
            callback();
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
        {
            startedStories.Add(story);
            OnUntoldChanged?.Invoke();
        }
    }

    private void OnStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        if (message.Story is not { } story)
            return;
        completedStories.Add(story);
        startedStories.Remove(story);
        OnUntoldChanged?.Invoke();
    }
}
