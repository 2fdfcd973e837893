/*
 * Moves stories from the Active list to the Completed one, mission by mission. StartStory adds a
 * state and starts its current mission; completing a mission pays its rewards and calls Advance,
 * which starts the next mission or completes the story. As a started mission can complete at once,
 * these calls can nest, so lists and cache must be in order before a mission starts or a reward is
 * paid. FollowedStory and the current mission members mirror the followed state and need
 * RefreshCurrentMissionCache after a change to it.
 */
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>
/// The started stories and the one that is followed, and the rules that move them on. Starting a mission can complete
/// it, and its story, before the call returns.
/// </summary>
internal sealed class StoryProgress(MissionRegistry registry, Func<IReadOnlyList<MissionStoryData>> stories)
{
    /// <summary>
    /// Raised once a step is done, with the next mission started or the story completed. If that
    /// next mission completes at once, its own raise comes before this one.
    /// </summary>
    public event Action? Advanced;

    public List<MissionStoryRuntimeState> Active { get; } = [];

    public List<MissionStoryRuntimeState> Completed { get; } = [];

    /// <summary>Until then no mission starts: it could complete, and pay for what the save knows to be paid.</summary>
    public bool AreMissionsInitialized { get; set; }

    public MissionStoryData? FollowedStory { get; private set; }

    public MissionData? CurrentMission { get; private set; }

    /// <summary>
    /// It is -1 while no active story is followed, as 0 already means the first mission.
    /// </summary>
    public int CurrentMissionIndex { get; private set; } = -1;

    public BaseRuntimeMission? CurrentRuntimeMission { get; private set; }

    public MissionStoryRuntimeState? GetActiveStoryState(string? id) => StateIn(Active, id);

    public MissionStoryRuntimeState? GetCompletedStoryState(string? id) => StateIn(Completed, id);

    /// <summary>
    /// True only when the story was newly added. For one that is already active the answer is
    /// false, though it may become the followed one by this call.
    /// </summary>
    public bool StartStory(MissionStoryData? story, bool followStory)
    {
        if (!story.IsAlive || GetCompletedStoryState(story.Id) is not null)
            return false;
        if (GetActiveStoryState(story.Id) is not null)
        {
            if (followStory)
                SetFollowedStory(story.Id, publishMessage: true);
            return false;
        }

        var state = new MissionStoryRuntimeState(story, 0);
        // The state must be listed before its mission starts: a mission that completes at once
        // finds its story through Active, and would otherwise be paid without moving it on.
        Active.Add(state);
        if (followStory || FollowedStory is null)
            SetFollowedStory(story.Id, publishMessage: false);
        StartCurrentMissionForStory(state);

        BaseMissionStoryMessage.Publish<OnMissionStoryAddedMessage>(story);
        // Asked again after the start, because the mission may have completed the story and moved
        // the following to another.
        if (followStory || FollowedStory?.Id == story.Id)
            PublishFollowedStoryChanged();
        return true;
    }

    /// <summary>
    /// Only an active story can be followed. For an unknown, completed or null id the followed
    /// story stays as it was.
    /// </summary>
    public bool SetFollowedStory(string? storyId, bool publishMessage)
    {
        if (GetActiveStoryState(storyId) is not { } state)
            return false;

        Follow(state.Story, publishMessage);
        return true;
    }

    /// <summary>
    /// The index is clamped: with three active stories, 5 gives the last and -1 the first. With
    /// none active, nothing is followed any more.
    /// </summary>
    public void SetFollowedStoryToActiveIndex(int storyIndex, bool publishMessage) =>
        Follow(Active.Count > 0 ? Active[Math.Clamp(storyIndex, 0, Active.Count - 1)].Story : null, publishMessage);

    public void StartCurrentMissionForStory(MissionStoryRuntimeState? state)
    {
        if (!AreMissionsInitialized || registry.Find(state?.CurrentMission) is not { IsAlive: true } mission)
            return;

        RefreshCurrentMissionCache();
        mission.StartMission();
    }

    public void StartCurrentMissions()
    {
        // Goes through a copy, since a mission that completes on starting can take its story out
        // of Active, and changing a list inside its own foreach throws.
        foreach (var state in Active.ToArray())
            StartCurrentMissionForStory(state);
    }

    public void CompleteMission(BaseRuntimeMission? mission)
    {
        if (!mission.IsAlive || !mission.MissionData.IsAlive)
            return;

        // The state may be null, when the mission is not the current one of any active story. If
        // the mission accepts completion it is still paid, but no story moves.
        var state = GetActiveStoryStateByCurrentMission(mission.MissionData);
        if (!mission.CompleteMission())
            return;

        Pay(mission.MissionData.Rewards);
        Advance(state);
    }

    public void CompleteDummyMission(MissionData? mission)
    {
        if (!mission.IsAlive)
            return;

        // Works from the mission data alone, without asking the registry for a component, so the
        // completed message is published here.
        var state = GetActiveStoryStateByCurrentMission(mission);
        VorDebug.Log($"[Missions] Completing dummy mission: {mission.Name}");
        Pay(mission.Rewards);
        BaseMissionMessage.Publish<OnMissionCompletedMessage>(mission);
        Advance(state);
    }

    /// <summary>
    /// Silences the missions of a finished story that no unfinished story shares. A retroactive one would otherwise go
    /// on counting, and asking to complete, whatever the player does after the end.
    /// </summary>
    public void RetireMissionsOf(MissionStoryData finished)
    {
        foreach (var mission in finished.Missions.Where(mission => mission.IsAlive && !IsStillToPlay(mission)))
        {
            if (registry.Find(mission) is { IsAlive: true } component)
                component.Retire();
        }
    }

    public void Clear()
    {
        AreMissionsInitialized = false;
        Active.Clear();
        Completed.Clear();
        // With Active empty the refresh finds no state, which also clears the followed story and
        // sets the index back to -1.
        RefreshCurrentMissionCache();
    }

    /// <summary>
    /// Keeps the followed story only while it is in Active. A completed one becomes null here, and
    /// the mission, index and component with it.
    /// </summary>
    public void RefreshCurrentMissionCache()
    {
        var state = GetActiveStoryState(FollowedStory?.Id);
        FollowedStory = state?.Story;
        CurrentMission = state?.CurrentMission;
        CurrentMissionIndex = state?.CurrentMissionIndex ?? -1;
        CurrentRuntimeMission = registry.Find(CurrentMission);
    }

    public void PublishFollowedStoryChanged() =>
        BaseMissionStoryMessage.Publish<OnMissionStoryFollowedMessage>(FollowedStory);

    private static void Pay(IEnumerable<ItemAmount> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.IsValid)
                PlayerFinder.PlayerInventory?.Add(reward.Item, reward.Amount);
        }
        // Asked for even when there are no rewards, so that the completion itself gets saved.
        Saves.Service?.SaveAtEndOfFrame();
    }

    /// <summary>
    /// Matches missions by id. A story that has not been started counts as unfinished too, so a
    /// mission it shares stays alive for it.
    /// </summary>
    private bool IsStillToPlay(MissionData mission) =>
        stories()
            .Any(story =>
                story.IsAlive
                && GetCompletedStoryState(story.Id) is null
                && story.Missions.Any(other => other.IsAlive && other.Id == mission.Id)
            );

    private MissionStoryRuntimeState? GetActiveStoryStateByCurrentMission(MissionData mission) =>
        Active.Find(state => state.CurrentMission?.Id == mission.Id);

    private void Follow(MissionStoryData? story, bool publishMessage)
    {
        FollowedStory = story;
        RefreshCurrentMissionCache();
        if (publishMessage)
            PublishFollowedStoryChanged();
    }

    private void Advance(MissionStoryRuntimeState? state)
    {
        if (state is null)
            return;

        state.AdvanceToNextMission();
        if (state.IsCompleted)
        {
            CompleteStory(state);
        }
        else
        {
            RefreshCurrentMissionCache();
            StartCurrentMissionForStory(state);
        }
        Advanced?.Invoke();
    }

    private void CompleteStory(MissionStoryRuntimeState state)
    {
        // A state that is no longer active has been completed already, and leaving here keeps its
        // story from being paid twice.
        var position = Active.IndexOf(state);
        if (position < 0)
            return;

        // Noted now: a reward can complete another story's mission, whose cache refresh would drop this story.
        var wasFollowed = FollowedStory?.Id == state.Story.Id;
        Active.RemoveAt(position);
        state.SetCurrentMissionIndex(state.Story.Missions.Count);
        // This comes before the retiring: until the story is in Completed it counts as unfinished,
        // and its own missions would all be kept.
        Completed.Add(state);
        RetireMissionsOf(state.Story);

        BaseMissionStoryMessage.Publish<OnMissionStoryCompletedMessage>(state.Story);
        Pay(state.Story.Rewards);

        RefreshCurrentMissionCache();
        // The story that slid into the freed place is followed next. Of A, B and C, finishing B at
        // 1 leads to C, and finishing C at 2 is clamped to 1, which is B. A story followed in the
        // meantime is left alone.
        if (wasFollowed && FollowedStory is null)
            SetFollowedStoryToActiveIndex(position, publishMessage: true);
    }

    /// <summary>A loop, not a search with a closure: every save of the missions asks this of every story.</summary>
    private static MissionStoryRuntimeState? StateIn(List<MissionStoryRuntimeState> states, string? id)
    {
        foreach (var state in states)
        {
            if (state.Story.Id == id)
                return state;
        }
        return null;
    }
}
