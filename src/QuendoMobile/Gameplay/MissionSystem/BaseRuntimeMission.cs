using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>
/// Plays one mission in the world. <see cref="Missions"/> initializes, starts and completes it; a kind of mission only
/// listens for what it counts and reports its progress.
/// </summary>
public abstract class BaseRuntimeMission : Component, ICheckable
{
    [Authored]
    private bool showGuideArrow = true;

    [Authored]
    private bool disableMissionTarget;

    [Authored]
    private List<SceneObject> missionTargetPerProgression = [];

    [Authored]
    private CameraSettings? cameraSettings;

    private bool wasRetroactivelyCompleted;

    [GameEvent]
    public event Action? OnMissionStarted;

    [GameEvent]
    public event Action? OnMissionProgressChanged;

    [GameEvent]
    public event Action? OnMissionCompleted;

    [Authored]
    public MissionData MissionData { get; init; } = null!;

    /// <summary>A note for authors on what the targets are.</summary>
    [Authored]
    public string MissionTargetPerProgressionInfo { get; init; } = "Disabled";

    /// <summary>Whether the card's shot of the target uses <see cref="CameraDistance"/> and <see cref="TargetOffset"/>.</summary>
    [Authored]
    public bool HasCustomCameraSettings { get; init; }

    [Authored]
    public bool PrintLogs { get; init; }

    public int CurrentProgress { get; private set; }

    public bool HasStarted { get; private set; }

    public bool HasCompleted { get; private set; }

    public bool WasProgressRestored { get; private set; }

    public float CameraDistance => cameraSettings?.CameraDistance ?? 0f;

    public Vector3 TargetOffset => cameraSettings?.TargetOffset ?? Vector3.Zero;

    public bool IsMissionTargetEnabled => !disableMissionTarget;

    public bool ShowGuideArrow => showGuideArrow && IsMissionTargetEnabled;

    /// <summary>The progress at which the mission is complete.</summary>
    public abstract int ProgressMaxAmount { get; }

    /// <summary>Whether authors name the targets. The other kinds find their own.</summary>
    public abstract bool ShowMissionTargetSettingsInEditor { get; }

    /// <summary>What the guide arrow and the camera point at.</summary>
    public virtual SceneObject? MissionTarget =>
        missionTargetPerProgression is [_, ..] targets
        && targets[Math.Clamp(CurrentProgress, 0, targets.Count - 1)] is { IsAlive: true } target
            ? target
            : null;

    /// <summary>What the kind has to remember besides its progress. It is saved and restored with it.</summary>
    protected internal Dictionary<string, int> Tallies { get; } = [];

    /// <summary>True if the mission was under way when the game was saved, so that its start only resumes it.</summary>
    protected internal bool IsResumed { get; internal set; }

    public virtual void Initialize()
    {
        Note("Initializing runtime mission");
        if (MissionData.IsRetroactive)
            SubscribeToMissionEvents();
        BaseMissionMessage.Publish<OnMissionInitializedMessage>(MissionData);
    }

    public void StartMission()
    {
        if (HasStarted)
            return;

        Note("Starting mission");
        if (!MissionData.IsRetroactive)
            SubscribeToMissionEvents();
        HasStarted = true;
        OnMissionStarted?.Invoke();
        BaseMissionMessage.Publish<OnMissionStartedMessage>(MissionData);

        if (HasCompleted)
            return;
        if (wasRetroactivelyCompleted || (MissionData.IsRetroactive && CurrentProgress >= ProgressMaxAmount))
        {
            Note("Auto-completing retroactively completed mission");
            Missions.CompleteMission(this);
        }
        else
        {
            SetUpMission();
        }
    }

    /// <summary>For the service, which pays the rewards and moves the story on if the mission agrees.</summary>
    /// <returns>False if it has not started, or has completed before.</returns>
    public virtual bool CompleteMission()
    {
        if (!HasStarted)
            return Refuse("hasn't started");

        Note("Completing mission");
        UnsubscribeFromMissionEvents();
        if (HasCompleted)
            return Refuse("already completed");

        HasCompleted = true;
        OnMissionCompleted?.Invoke();
        BaseMissionMessage.Publish<OnMissionCompletedMessage>(MissionData);
        return true;
    }

    /// <summary>For developers: does in the world what the mission asks, so that it completes the ordinary way.</summary>
    public abstract void CompleteMissionThroughSimulation();

    public virtual IReadOnlyList<RequiredItemTrackingData> GetRequiredItemTrackingData() => [];

    public virtual void RestoreCurrentProgress(int progress) =>
        (CurrentProgress, WasProgressRestored) = (Math.Max(progress, 0), true);

    public void MarkAsRetroactivelyCompleted()
    {
        wasRetroactivelyCompleted = true;
        Note("Mission marked as retroactively completed");
    }

    void ICheckable.Check(CheckReport report)
    {
        if (missionTargetPerProgression.Count > 0 && !ShowMissionTargetSettingsInEditor)
            report.Error($"{GetType().Name} finds its own target, and would ignore missionTargetPerProgression");
        if (HasCustomCameraSettings && cameraSettings is null)
            report.Error("hasCustomCameraSettings is set, but there are no cameraSettings");
    }

    /// <summary>For a mission that only finished stories hold: it never starts again, so it stops counting.</summary>
    internal void Retire() => UnsubscribeFromMissionEvents();

    /// <summary>Takes back a start that came before the save was read, so that the saved story can take its place.</summary>
    internal void Withdraw()
    {
        (HasStarted, HasCompleted) = (false, false);
        UnsubscribeFromMissionEvents();
        if (MissionData.IsRetroactive)
            SubscribeToMissionEvents();
    }

    protected abstract void SubscribeToMissionEvents();

    /// <summary>May be called twice, or without a subscription.</summary>
    protected abstract void UnsubscribeFromMissionEvents();

    /// <summary>The kind's part of the start. It is left out when the mission has completed as it started.</summary>
    protected virtual void SetUpMission() { }

    /// <summary>Reports the whole progress so far, and completes the mission when that is enough.</summary>
    protected void UpdateMissionProgress(int progress)
    {
        VorDebug.Log(
            $"[BaseRuntimeMission] Updating mission progress - Mission: {MissionData.Name}, "
                + $"Progress: {progress}/{ProgressMaxAmount}"
        );
        CurrentProgress = progress;
        OnMissionProgressChanged?.Invoke();
        BaseMissionMessage.Publish<OnMissionUpdatedMessage>(MissionData);

        if (progress >= ProgressMaxAmount)
            Missions.CompleteMission(this);
    }

    protected override void WhenStarted()
    {
        Note("Starting mission component");
        if (Missions.Service is null)
            this.Listen<OnMissionServiceInitializedMessage>(RegisterWithMissionService);
        else
            RegisterWithMissionService();
    }

    protected override void WhenDestroyed() => UnsubscribeFromMissionEvents();

    private void RegisterWithMissionService()
    {
        if (Missions.Service is null)
        {
            VorDebug.LogWarning($"[BaseRuntimeMission] Cannot register - MissionService is null for {Name}");
            return;
        }

        Note("Registering runtime mission");
        Missions.RegisterRuntimeMission(this);
    }

    private void Note(string what) => VorDebug.Log($"[BaseRuntimeMission] {what}: {MissionData.Name}");

    private bool Refuse(string reason)
    {
        VorDebug.LogWarning($"[BaseRuntimeMission] Attempting to complete mission that {reason}: {MissionData.Name}");
        return false;
    }
}
