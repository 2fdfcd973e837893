using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.SaveSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Saving;

/// <summary>Turns the stories and their missions into save records, and back.</summary>
internal sealed class StoryRecords(Missions service, MissionRegistry registry, StoryProgress progress)
{
    private IEnumerable<MissionStoryData> Stories => service.StoryCollection.Where(story => story.IsAlive);

    private int MissionsPassed => progress.Active.Concat(progress.Completed).Sum(state => state.CurrentMissionIndex);

    public List<MissionStorySaveData> CreateSnapshot()
    {
        List<MissionStorySaveData> records = [];
        Refresh(records);
        return records;
    }

    /// <summary>
    /// Makes records that an earlier snapshot gave read as a new one would, reusing what they hold: a mission that
    /// counts catches has them rewritten at every catch, and new records each time would all be garbage.
    /// </summary>
    public void Refresh(List<MissionStorySaveData> records)
    {
        // Counted through, as every foreach over a read-only list would make an enumerator.
        var (stories, count) = (service.StoryCollection, 0);
        for (var i = 0; i < stories.Count; i++)
        {
            if (stories[i] is { IsAlive: true } story)
                Write(NextOf(records, ref count), story);
        }
        records.RemoveRange(count, records.Count - count);
    }

    /// <returns>True if the stories may now be further on than the records say, or begun without them.</returns>
    public bool Restore(IReadOnlyList<MissionStorySaveData> records, string? followedStoryId)
    {
        var wereStoriesStartedEarly = progress.Active.Count + progress.Completed.Count > 0;
        // Stories begun now are not in the records yet: unless they are written, every start would begin them again.
        var wereStoriesBegun = records.Count == 0 && AddAutoStartStories();

        var missionRecords = new Dictionary<string, MissionProgressSaveData>();
        foreach (var (at, record) in records.Index())
        {
            if (service.GetStoryById(record.StoryId) is not { } story)
                continue;

            // Past the end of both the story and the missions that the record lists, it can only be damage.
            record.CurrentMissionIndex = SaveValueNotes.Bounded(
                record.CurrentMissionIndex,
                0,
                Math.Max(story.Missions.Count, record.MissionProgress.Count),
                $"{nameof(QuendoSaveData.MissionStoriesData)}[{at}].{nameof(record.CurrentMissionIndex)}"
            );

            foreach (var mission in record.MissionProgress.Where(mission => mission.MissionId != ""))
                missionRecords[mission.MissionId] = mission;
            RestoreStory(story, record);
        }
        RestoreIndividualMissionProgress(missionRecords);
        foreach (var finished in progress.Completed)
            progress.RetireMissionsOf(finished.Story);

        progress.RefreshCurrentMissionCache();
        if (!progress.SetFollowedStory(followedStoryId, publishMessage: false) && progress.FollowedStory is null)
            progress.SetFollowedStoryToActiveIndex(0, publishMessage: false);

        var passedBefore = MissionsPassed;
        progress.StartCurrentMissions();

        progress.RefreshCurrentMissionCache();
        if (progress.FollowedStory is not null)
            progress.PublishFollowedStoryChanged();
        return wereStoriesStartedEarly || wereStoriesBegun || MissionsPassed != passedBefore;
    }

    private void Write(MissionStorySaveData record, MissionStoryData story)
    {
        var state = StateOf(story);
        record.StoryId = story.Id;
        record.CurrentMissionIndex = state?.CurrentMissionIndex ?? 0;
        record.IsCompleted = progress.GetCompletedStoryState(story.Id) is not null;
        record.WasStarted = state is not null;

        var (missions, count) = (story.Missions, 0);
        for (var i = 0; i < missions.Count; i++)
        {
            if (registry.Find(missions[i]) is { } runtime)
                Write(NextOf(record.MissionProgress, ref count), runtime);
        }
        record.MissionProgress.RemoveRange(count, record.MissionProgress.Count - count);
    }

    private static void Write(MissionProgressSaveData record, BaseRuntimeMission mission)
    {
        record.MissionId = mission.MissionData.Id;
        record.Progress = mission.CurrentProgress;
        record.IsCompleted = mission.CurrentProgress >= mission.ProgressMaxAmount;

        var count = 0;
        foreach (var (key, amount) in mission.Tallies)
        {
            var tally = NextOf(record.Tallies, ref count);
            (tally.Key, tally.Amount) = (key, amount);
        }
        record.Tallies.RemoveRange(count, record.Tallies.Count - count);
    }

    /// <summary>The record at <paramref name="count"/>, added if the list is that short, and counted.</summary>
    private static T NextOf<T>(List<T> records, ref int count)
        where T : new()
    {
        if (count == records.Count)
            records.Add(new());
        return records[count++];
    }

    private MissionStoryRuntimeState? StateOf(MissionStoryData story) =>
        progress.GetCompletedStoryState(story.Id) ?? progress.GetActiveStoryState(story.Id);

    private IEnumerable<BaseRuntimeMission> ComponentsOf(MissionStoryData story) =>
        story.Missions.Select(registry.Find).OfType<BaseRuntimeMission>();

    /// <returns>Whether it began any.</returns>
    private bool AddAutoStartStories()
    {
        var begun = false;
        foreach (var story in Stories)
        {
            if (StateOf(story) is not null || !(story.StartOnGameLoadIfIncomplete || Missions.IsDummyStory(story)))
                continue;

            progress.Active.Add(new(story, 0));
            BaseMissionStoryMessage.Publish<OnMissionStoryAddedMessage>(story);
            begun = true;
        }
        return begun;
    }

    private void RestoreStory(MissionStoryData story, MissionStorySaveData record)
    {
        var place = PlaceIn(story, record);
        var isCompleted = record.IsCompleted || place >= story.Missions.Count;
        if (!isCompleted && !record.WasStarted)
            return;

        Forget(story);
        var state = new MissionStoryRuntimeState(story, isCompleted ? story.Missions.Count : place);
        (isCompleted ? progress.Completed : progress.Active).Add(state);
        registry.Find(state.CurrentMission)?.IsResumed = true;
    }

    /// <summary>
    /// Where the story has come to. The record lists its missions as they stood when it was written, so the one it had
    /// come to is found by its id: a mission added to the story since then, before or after it, is neither played nor
    /// passed over. A record that lists too few, or a mission that has gone, is taken at its word.
    /// </summary>
    private static int PlaceIn(MissionStoryData story, MissionStorySaveData record)
    {
        var (index, listed) = (record.CurrentMissionIndex, record.MissionProgress);
        if (index < 0 || index >= listed.Count)
            return index;

        var place = story
            .Missions.ToList()
            .FindIndex(mission => mission.IsAlive && mission.Id == listed[index].MissionId);
        return place >= 0 ? place : index;
    }

    /// <summary>A story has one state. If it was started before the save was read, the saved one wins.</summary>
    private void Forget(MissionStoryData story)
    {
        if (StateOf(story) is not { } state)
            return;

        progress.Active.Remove(state);
        progress.Completed.Remove(state);
        foreach (var mission in ComponentsOf(story).Where(mission => mission is { IsAlive: true, HasStarted: true }))
            mission.Withdraw();
    }

    private void RestoreIndividualMissionProgress(Dictionary<string, MissionProgressSaveData> records)
    {
        foreach (var mission in registry.RuntimeMissions)
        {
            if (!mission.IsAlive || !records.TryGetValue(mission.MissionData.Id, out var record))
                continue;

            foreach (var tally in record.Tallies)
                mission.Tallies[tally.Key] = tally.Amount;
            mission.RestoreCurrentProgress(record.Progress);

            if (record.IsCompleted && !mission.HasStarted)
                mission.MarkAsRetroactivelyCompleted();
        }
    }
}
