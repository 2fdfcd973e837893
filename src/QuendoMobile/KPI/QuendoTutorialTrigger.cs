/*
 * Fires when a completed mission belongs to the authored tutorial story. The mission's place in
 * that story becomes the step index, and the properties and parameters are filled from it before
 * the trigger fires.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports each step of one story that teaches the game, as it completes.</summary>
public sealed class QuendoTutorialTrigger : KPITrigger
{
    [Authored]
    private MissionStoryData? tutorialStory;

    public string TutorialName { get; private set; } = "";

    public int StepIndex { get; private set; }

    public string StepName { get; private set; } = "";

    protected override void WhenStarted() => this.Listen<OnMissionCompletedMessage>(HandleMissionCompleted);

    private void HandleMissionCompleted(OnMissionCompletedMessage message)
    {
        if (!tutorialStory.IsAlive || !message.Mission.IsAlive)
            return;

        // Missions of other stories give -1 and end here without a report.
        var step = IndexOfStep(message.Mission);
        if (step < 0)
            return;

        TutorialName = KpiText.ToEventValue(tutorialStory.DisplayName);
        StepIndex = step;
        StepName = KpiText.ToEventValue(message.Mission.DisplayName);
        GenericParams = new()
        {
            ["type"] = TutorialName,
            ["step_index"] = StepIndex,
            ["name"] = StepName,
        };
        Trigger();
    }

    /// <summary>
    /// Matches by Id and returns the zero-based place, so the story's first mission is step 0. An
    /// entry that is not alive is skipped but still takes up its place, which keeps the later
    /// indices unchanged.
    /// </summary>
    private int IndexOfStep(MissionData mission)
    {
        var steps = tutorialStory!.Missions;
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].IsAlive && steps[i].Id == mission.Id)
                return i;
        }

        return -1;
    }
}
