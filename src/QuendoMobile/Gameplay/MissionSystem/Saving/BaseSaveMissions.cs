using QuendoMobile.Core;
using QuendoMobile.Core.Saving.Entries;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Collections;

namespace QuendoMobile.Gameplay.MissionSystem.Saving;

/// <summary>Keeps the stories in the save. It loads only once the mission components are there to take their progress.</summary>
[StartOrder(StartOrders.MissionSave)]
public abstract class BaseSaveMissions<T> : BaseSaver<T>
    where T : class, ISaveData
{
    private const string NoService = "[BaseSaveMissions] MissionService reference is missing!";
    private const string NoReferences = "[BaseSaveMissions] ReferenceValues are not set!";

    public static event Action<BaseSaveMissions<T>>? OnAnyLoad
    {
        add => PerBoot.Get<Listeners>().Load += value;
        remove => PerBoot.Get<Listeners>().Load -= value;
    }

    public static event Action<BaseSaveMissions<T>>? OnAnySave
    {
        add => PerBoot.Get<Listeners>().Save += value;
        remove => PerBoot.Get<Listeners>().Save -= value;
    }

    public Missions? MissionService => Missions.Service;

    protected ReferenceValue<List<MissionStorySaveData>>? StorySaveDataReference { get; set; }

    protected ReferenceValue<string>? FollowedStoryIdReference { get; set; }

    public sealed override void Load()
    {
        if (MissionService is { RuntimeMissionsInitialized: true })
        {
            Log.Info("[BaseSaveMissions] MissionService already initialized. Loaded missions on Start.");
            LoadMissions();
        }
        else
        {
            Log.Info("[BaseSaveMissions] Subscribed to OnRuntimeMissionsInitializedMessage to load missions.");
            this.Listen<OnRuntimeMissionsInitializedMessage>(LoadMissions);
        }
    }

    public virtual void LoadMissions()
    {
        if (MissionService is not { } missions)
        {
            Log.Error(NoService);
            return;
        }
        if (StorySaveDataReference is null || FollowedStoryIdReference is null)
        {
            Log.Error(NoReferences);
            return;
        }

        var isAheadOfRecords = Missions.RestoreStoryState(StorySaveDataReference.Value, FollowedStoryIdReference.Value);
        SubscribeToMissionEvents(missions);
        OnMissionLoaded();

        // Otherwise the next start would pay for the same mission again, or miss a story whose cue has come and gone.
        if (isAheadOfRecords)
            SaveMissions();
    }

    public virtual void SaveMissions()
    {
        if (MissionService is not { } missions)
        {
            Log.Warning(NoService);
            return;
        }
        if (StorySaveDataReference is null || FollowedStoryIdReference is null)
        {
            Log.Error(NoReferences);
            return;
        }

        missions.RefreshStorySaveData(StorySaveDataReference.Value);
        FollowedStoryIdReference.Value = missions.FollowedStoryId;
        OnMissionSaved();
    }

    /// <summary>Points the two references at their places in the record.</summary>
    protected abstract void SetupReferenceValues(T record);

    protected sealed override bool SetupReferenceValue()
    {
        SetupReferenceValues(SaveData!);
        return true;
    }

    protected virtual void OnMissionLoaded()
    {
        RaiseLoaded();
        PerBoot.Get<Listeners>().Load?.Invoke(this);
    }

    protected virtual void OnMissionSaved()
    {
        MarkSaved();
        PerBoot.Get<Listeners>().Save?.Invoke(this);
    }

    private void SubscribeToMissionEvents(Missions missions)
    {
        this.Listen<OnMissionStartedMessage>(SaveMissions);
        this.Listen<OnMissionCompletedMessage>(SaveStep);
        this.Listen<OnMissionUpdatedMessage>(SaveMissions);
        this.Listen<OnMissionStoryAddedMessage>(SaveStep);
        this.Listen<OnMissionStoryCompletedMessage>(SaveStep);
        this.Listen<OnMissionStoryFollowedMessage>(SaveMissions);

        // No message tells of the step on to a mission that has no component.
        missions.OnStoryAdvanced += SaveStep;
        UndoWhenDestroyed(() => missions.OnStoryAdvanced -= SaveStep);
    }

    /// <summary>A step of a story is what a player would miss most after a crash.</summary>
    private void SaveStep()
    {
        SaveMissions();
        SaveMilestone();
    }

    /// <summary>Who listens to the static events during this boot.</summary>
    private sealed class Listeners
    {
        public Action<BaseSaveMissions<T>>? Load;
        public Action<BaseSaveMissions<T>>? Save;
    }
}
