using QuendoMobile.Gameplay.MissionSystem.Data;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>A story that has been started, and the mission it has come to.</summary>
public sealed class MissionStoryRuntimeState(MissionStoryData story, int currentMissionIndex)
{
    public MissionStoryData Story => story;

    /// <summary>In a finished story, the number of its missions.</summary>
    public int CurrentMissionIndex { get; private set; } = Math.Max(currentMissionIndex, 0);

    public MissionData? CurrentMission => IsCompleted ? null : story.Missions[CurrentMissionIndex];

    public bool IsCompleted => !story.IsAlive || CurrentMissionIndex >= story.Missions.Count;

    public void SetCurrentMissionIndex(int index) => CurrentMissionIndex = Math.Max(index, 0);

    public void AdvanceToNextMission() => CurrentMissionIndex++;
}
