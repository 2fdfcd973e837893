/*
 * Holds the mission components by mission id and the ids of stories that have a requester. Each
 * new entry restarts Timer, and when that runs out, Missions calls InitializeMissions. Missions
 * also asks Find and HasRequester to tell whether a mission or story is a dummy.
 */
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>What the scenes hold of the stories: a component for each mission, and the requesters that start stories.</summary>
internal sealed class MissionRegistry
{
    /// <summary>
    /// Keeps the order of registration, which is also the order of initialization.
    /// </summary>
    private readonly OrderedDictionary<string, BaseRuntimeMission> runtimeMissions = [];
    private readonly HashSet<string> registeredStoryIds = [];

    public RegistrationTimer Timer { get; } = new();

    /// <summary>In the order in which they registered.</summary>
    public IReadOnlyList<BaseRuntimeMission> RuntimeMissions => runtimeMissions.Values;

    public BaseRuntimeMission? Find(MissionData? mission) =>
        mission.IsAlive ? runtimeMissions.GetValueOrDefault(mission.Id) : null;

    public bool HasRequester(MissionStoryData story) => registeredStoryIds.Contains(story.Id);

    public void Add(BaseRuntimeMission? mission)
    {
        // TryAdd comes last, so only live components with live data are stored. A second component
        // for the same id is ignored and does not prolong the wait.
        if (
            !mission.IsAlive
            || !mission.MissionData.IsAlive
            || !runtimeMissions.TryAdd(mission.MissionData.Id, mission)
        )
            return;

        VorDebug.Log(
            $"[Missions] Registered runtime mission: {mission.MissionData.Name}. Resetting registration timer."
        );
        Timer.Restart();
    }

    public void AddRequester(MissionStoryData? story)
    {
        if (!story.IsAlive || !registeredStoryIds.Add(story.Id))
            return;

        VorDebug.Log($"[Missions] Registered story requester for: {story.Alias}. Resetting registration timer.");
        Timer.Restart();
    }

    /// <summary>
    /// Resetting the timer along with the entries lets it run out again for the next set of
    /// registrations.
    /// </summary>
    public void Clear()
    {
        runtimeMissions.Clear();
        registeredStoryIds.Clear();
        Timer.Reset();
    }

    /// <summary>Reports the stories and missions that nothing has registered for, and initializes the components.</summary>
    public void InitializeMissions(IEnumerable<MissionStoryData> stories, IEnumerable<MissionData> missions)
    {
        VorDebug.Log(
            $"[Missions] Registration timeout reached. Initializing {runtimeMissions.Count} registered missions. "
                + "Unregistered missions will be treated as dummy missions."
        );
        // IsDummyStory is also true for a story that is not alive, so those are dropped before
        // their fields are read.
        foreach (var story in stories.Where(story => story.IsAlive && Missions.IsDummyStory(story)))
        {
            VorDebug.LogError(
                $"[Missions] DUMMY STORY DETECTED: '{story.Alias}' (ID: {story.Id}) - Missing RuntimeStoryRequester "
                    + "implementation and not set to Auto-Start. This story will behave as auto-start but should have "
                    + "proper runtime implementation."
            );
        }
        foreach (var mission in missions.Where(Missions.IsDummyMission))
        {
            VorDebug.LogError(
                $"[Missions] DUMMY MISSION DETECTED: '{mission.Name}' (ID: {mission.Id}) - Missing BaseRuntimeMission "
                    + "implementation. This mission exists in data but has no runtime behavior."
            );
        }

        // The copy lets a component register another during Initialize without breaking the loop.
        // Components that are no longer alive are passed over.
        foreach (var mission in RuntimeMissions.Where(mission => mission.IsAlive).ToList())
            mission.Initialize();
    }
}
