using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.MissionSystem.Saving;
using Vornale.LevelSystem;
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>
/// Runs the stories: waits until the mission components have registered, then starts, follows and completes them and
/// pays their rewards. A mission without a component, or a story that nothing starts, is called a dummy.
/// </summary>
public sealed class Missions : BaseService<Missions, MissionsServiceSettings>
{
    private readonly MissionRegistry registry = new();
    private readonly StoryProgress progress;
    private readonly StoryRecords records;

    public Missions()
    {
        progress = new(registry, () => StoryCollection);
        records = new(this, registry, progress);
    }

    /// <summary>A story has moved past a mission, and all that follows from it has happened.</summary>
    public event Action? OnStoryAdvanced
    {
        add => progress.Advanced += value;
        remove => progress.Advanced -= value;
    }

    public static Missions? Service => Instance;

    public bool RuntimeMissionsInitialized => progress.AreMissionsInitialized;

    public IReadOnlyList<MissionStoryData> StoryCollection => Settings?.MissionsDatabase?.Stories ?? [];

    public IReadOnlyList<MissionData> MissionCollection => Settings?.MissionsDatabase?.MissionCollection ?? [];

    public IReadOnlyList<MissionStoryRuntimeState> ActiveStories => progress.Active;

    public IReadOnlyList<MissionStoryRuntimeState> CompletedStories => progress.Completed;

    public MissionStoryData? FollowedStory => progress.FollowedStory;

    public string FollowedStoryId => FollowedStory?.Id ?? "";

    /// <summary>The followed story's current mission.</summary>
    public MissionData? CurrentMission => progress.CurrentMission;

    /// <summary>-1 while no story is followed.</summary>
    public int CurrentMissionIndex => progress.CurrentMissionIndex;

    public BaseRuntimeMission? CurrentRuntimeMission =>
        progress.CurrentRuntimeMission is { IsAlive: true } mission ? mission : null;

    public SceneObject? CurrentMissionTarget => CurrentRuntimeMission?.MissionTarget;

    public int CurrentMissionProgress => CurrentRuntimeMission?.CurrentProgress ?? 0;

    /// <summary>The first component of a mission wins. One that comes after the timer has run out is not initialized.</summary>
    public static void RegisterRuntimeMission(BaseRuntimeMission? mission) => Service?.registry.Add(mission);

    public static void RegisterStoryRequester(MissionStoryData? storyData) => Service?.registry.AddRequester(storyData);

    public static bool IsDummyStory(MissionStoryData? story) =>
        !story.IsAlive || (!story.StartOnGameLoadIfIncomplete && Service?.registry.HasRequester(story) != true);

    public static bool IsDummyMission(MissionData? mission) => Service?.registry.Find(mission) is null;

    public static bool StartStory(string storyId, bool followStory) =>
        StartStory(Service?.GetStoryById(storyId), followStory);

    /// <returns>True if the story became active: it had been neither started nor finished.</returns>
    public static bool StartStory(MissionStoryData? story, bool followStory) =>
        Service?.progress.StartStory(story, followStory) ?? false;

    public static bool FollowStory(string storyId) => Service?.SetFollowedStory(storyId, publishMessage: true) ?? false;

    public static void CompleteMission(BaseRuntimeMission? mission) => Service?.progress.CompleteMission(mission);

    public static void CompleteDummyMission(MissionData? missionData) =>
        Service?.progress.CompleteDummyMission(missionData);

    public static MissionStoryRuntimeState? GetActiveStoryStateById(string? storyId) =>
        Service?.progress.GetActiveStoryState(storyId);

    public static MissionStoryRuntimeState? GetCompletedStoryStateById(string? storyId) =>
        Service?.progress.GetCompletedStoryState(storyId);

    public static MissionStoryData? FindStoryContainingMission(MissionData? mission) =>
        mission.IsAlive
            ? Service?.StoryCollection.FirstOrDefault(story =>
                story.IsAlive && story.Missions.Any(other => other.IsAlive && other.Id == mission.Id)
            )
            : null;

    /// <summary>Rebuilds the stories from the save, or starts those of a new game, and starts their current missions.</summary>
    /// <returns>True if the records are out of date: a mission has completed, or a story had been started early.</returns>
    public static bool RestoreStoryState(IReadOnlyList<MissionStorySaveData>? stories, string? followedStoryId) =>
        Service?.records.Restore(stories ?? [], followedStoryId) ?? false;

    /// <summary>One record for each story of the database, started or not.</summary>
    public List<MissionStorySaveData> CreateStorySaveDataSnapshot() => records.CreateSnapshot();

    /// <summary>Brings an earlier snapshot up to date in place.</summary>
    public void RefreshStorySaveData(List<MissionStorySaveData> snapshot) => records.Refresh(snapshot);

    public MissionStoryData? GetStoryById(string? storyId) => Settings?.MissionsDatabase?.GetStoryById(storyId);

    public BaseRuntimeMission? GetRuntimeMissionForMission(MissionData? mission) => registry.Find(mission);

    /// <returns>False if no active story has this id.</returns>
    public bool SetFollowedStory(string storyId, bool publishMessage) =>
        progress.SetFollowedStory(storyId, publishMessage);

    public void SetFollowedStoryToFirstActive(bool publishMessage) => SetFollowedStoryToActiveIndex(0, publishMessage);

    public void SetFollowedStoryToActiveIndex(int storyIndex, bool publishMessage) =>
        progress.SetFollowedStoryToActiveIndex(storyIndex, publishMessage);

    public void StartCurrentMissionForStory(MissionStoryRuntimeState? state) =>
        progress.StartCurrentMissionForStory(state);

    protected override void ForgetWorld()
    {
        registry.Clear();
        progress.Clear();
    }

    protected override void Preprocess()
    {
        Messages.Publish<OnMissionServiceInitializedMessage>();
        Messages.Subscribe<SceneLoadStartedMessage>(registry.Timer.HandleSceneLoadStarted);
        Messages.Subscribe<SceneLoadCompletedMessage>(registry.Timer.HandleSceneLoadCompleted);

        // A load that fails never completes, and would hold the timer for good.
        Messages.Subscribe<SceneLoadErrorMessage>(registry.Timer.HandleSceneLoadCompleted);
    }

    protected override void Postprocess()
    {
        Messages.Unsubscribe<SceneLoadStartedMessage>(registry.Timer.HandleSceneLoadStarted);
        Messages.Unsubscribe<SceneLoadCompletedMessage>(registry.Timer.HandleSceneLoadCompleted);
        Messages.Unsubscribe<SceneLoadErrorMessage>(registry.Timer.HandleSceneLoadCompleted);
        registry.Timer.Stop();
    }

    protected override void EachFrame()
    {
        if (registry.Timer.Advance(Time.Delta))
            OnRegistrationTimerExpired();
    }

    private void OnRegistrationTimerExpired()
    {
        registry.InitializeMissions(StoryCollection, MissionCollection);
        progress.AreMissionsInitialized = true;
        Messages.Publish<OnRuntimeMissionsInitializedMessage>();

        // For the stories that were started early, in a game without a mission save to do it.
        progress.StartCurrentMissions();
    }
}
