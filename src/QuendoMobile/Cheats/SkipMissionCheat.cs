using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;

namespace QuendoMobile.Cheats;

/// <summary>
/// Completes the current mission, or whole stories one mission at a time, by having each mission do what it asks for:
/// rewards, the story's advance and the save all follow as in play.
/// </summary>
public sealed class SkipMissionCheat : CheatIntegrationBase
{
    [Authored]
    private MissionsDatabase? missionsDatabase;

    [Authored]
    private SceneObject? skipMissionPanel;

    private SearchStoryMissionOptions searchStoryMissionOptions = null!;

    /// <summary>The stories to search: those authored here, or else the missions service's own.</summary>
    public MissionsDatabase? MissionsDatabase => missionsDatabase ?? Missions.Service?.Settings?.MissionsDatabase;

    public SceneObject? SkipMissionPanel => skipMissionPanel;

    public SearchStoryMissionOptions Options => searchStoryMissionOptions;

    protected override void WhenStarted()
    {
        AddOption("Skip Current Mission", SkipCurrentMission, "Mission");
        searchStoryMissionOptions = new SearchStoryMissionOptions();
        searchStoryMissionOptions.Initialize(this);
        AddContainer(searchStoryMissionOptions);
    }

    protected override void EachFrame() => searchStoryMissionOptions.UpdateSkipStory();

    private static void SkipCurrentMission()
    {
        if (Missions.Service is not { } missions)
        {
            Log.Warning("[SkipMissionCheat] Missions service not found.");
            return;
        }

        if (missions.CurrentRuntimeMission is not { } mission)
        {
            Log.Warning("[SkipMissionCheat] No current mission to skip.");
            return;
        }

        Log.Info("[SkipMissionCheat] Skipping current mission: " + mission.MissionData?.Name);
        mission.CompleteMissionThroughSimulation();
    }
}
