/*
 * Keeps a plain count towards an authored maximum and listens to no messages, so both event hooks
 * are empty. Each call of IncrementMissionProgress adds one step, while simulation jumps straight
 * to the maximum.
 */
using Vornale.GameEvents;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Counts steps that the content reports, through a game function.</summary>
public sealed class MissionGeneric : BaseRuntimeMission
{
    /// <summary>
    /// With the default of 1 a single call reaches the goal.
    /// </summary>
    [Authored]
    private int maxProgressAmount = 1;

    public override int ProgressMaxAmount => maxProgressAmount;

    public override bool ShowMissionTargetSettingsInEditor => true;

    [GameFunction]
    public void IncrementMissionProgress()
    {
        if (PrintLogs)
            VorDebug.Log(
                $"[MissionGeneric] IncrementMissionProgress called. Current: {CurrentProgress}/{maxProgressAmount}"
            );
        UpdateMissionProgress(CurrentProgress + 1);
    }

    public override void CompleteMissionThroughSimulation() => UpdateMissionProgress(maxProgressAmount);

    protected override void SubscribeToMissionEvents() { }

    protected override void UnsubscribeFromMissionEvents() { }
}
