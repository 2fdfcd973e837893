/*
 * Turns the messages about started and completed missions into progression events. Both handlers
 * hand their action to Report, which looks up the story that holds the mission, fills the
 * parameters and then fires.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports each mission that starts or completes, as a level of its story.</summary>
public sealed class QuendoProgressionTrigger : ProgressionTrigger
{
    protected override void WhenStarted()
    {
        this.Listen<OnMissionStartedMessage>(HandleMissionStarted);
        this.Listen<OnMissionCompletedMessage>(HandleMissionCompleted);
    }

    private void HandleMissionStarted(OnMissionStartedMessage message) => Report(LevelAction.Start, message.Mission);

    private void HandleMissionCompleted(OnMissionCompletedMessage message) =>
        Report(LevelAction.Complete, message.Mission);

    private void Report(LevelAction action, MissionData? mission)
    {
        // A mission that is gone, or that belongs to no story, is dropped, since the event needs
        // the story's name.
        if (!mission.IsAlive || Missions.FindStoryContainingMission(mission) is not { } story)
            return;

        // QuendoAnalyticsSdkIntegration sends GenericParams with the event, so they are set before
        // Trigger.
        Action = action;
        GenericParams = new()
        {
            ["action"] = action,
            ["level"] = KpiText.ToEventValue(story.DisplayName),
            ["world"] = KpiText.ToEventValue(mission.DisplayName),
        };
        Trigger();
    }
}
