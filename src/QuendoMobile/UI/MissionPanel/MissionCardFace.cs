/*
 * Prints one mission on the card, either at its real progress through Show or as if just begun
 * through ShowQueued. Both go through ShowMission, which sets everything but the numbers, and then
 * write the count. ShowCount and ShowQueuedCount can also be called alone to change the number
 * without touching the bar, whose slider is open to callers.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.UI.MissionPanel;

/// <summary>What is printed on the mission card: one mission's icon, text and progress. <see cref="MissionPanelUI"/> says which.</summary>
public sealed class MissionCardFace : Component
{
    [Authored]
    private Label title = null!;

    [Authored]
    private Image icon = null!;

    [Authored]
    private Label progressionText = null!;

    [Authored]
    private SceneObject completeMissionPanel = null!;

    [Authored]
    private Color fillDefaultColor = new(1f, 0.92156863f, 0.015686275f);

    [Authored]
    private Color fillCompleteColor = new(0f, 1f, 0f);

    [Authored]
    private Label rewardText = null!;

    /// <summary>Tells the player that pressing the card shows them where to go.</summary>
    [Authored]
    private SceneObject? targetMarker;

    [Authored]
    public Slider ProgressionSlider { get; private set; } = null!;

    public MissionData? DisplayedMission { get; private set; }

    /// <summary>
    /// The number last printed, which can differ from the bar's position.
    /// </summary>
    public int DisplayedProgress { get; private set; }

    /// <summary>A mission that asks for nothing has a full bar.</summary>
    public static float Share(int progress, int max) => max > 0 ? (float)progress / max : 1f;

    public void Show(MissionData mission, int progress, int max)
    {
        // Comes before the counts, because Count looks at DisplayedMission to recognise a dummy. A
        // mission with a maximum of 0 counts as complete here and gets a full bar.
        ShowMission(mission, Share(progress, max), isComplete: progress >= max);
        ShowCount(progress, max);
        rewardText.Text = Count(max, "/", max);
    }

    /// <summary>Shows a mission that was completed unseen as if it had just begun, for its bar to be filled.</summary>
    public void ShowQueued(MissionData mission, int max)
    {
        ShowMission(mission, 0f, isComplete: false);
        ShowQueuedCount(0, max);
        rewardText.Text = progressionText.Text;
    }

    public void ShowCount(int progress, int max) =>
        (DisplayedProgress, progressionText.Text) = (progress, Count(progress, "/", max));

    /// <summary>
    /// Differs from ShowCount only in the spaces around the stroke: "3 / 5" and not "3/5".
    /// </summary>
    public void ShowQueuedCount(int progress, int max) =>
        (DisplayedProgress, progressionText.Text) = (progress, Count(progress, " / ", max));

    /// <summary>
    /// Reads the text again for the mission on show, and does nothing before there is one.
    /// </summary>
    public void RefreshTitle()
    {
        if (DisplayedMission is not null)
            title.Text = DisplayedMission.GetMissionText();
    }

    private void ShowMission(MissionData mission, float share, bool isComplete)
    {
        DisplayedMission = mission;
        (icon.Enabled, icon.Sprite) = (mission.Icon is not null, mission.Icon);
        RefreshTitle();

        ProgressionSlider.Value = share;
        ProgressionSlider.Fill?.Color = isComplete ? fillCompleteColor : fillDefaultColor;
        ProgressionSlider.SceneObject.SetActive(true);
        // The completed panel takes the place of title and count, while the bar stays visible in
        // both cases.
        progressionText.SceneObject.SetActive(!isComplete);
        title.SceneObject.SetActive(!isComplete);
        completeMissionPanel.SetActive(isComplete);
        // Without a service or a runtime mission the pattern fails and the marker is hidden.
        targetMarker?.SetActive(
            Missions.Service?.GetRuntimeMissionForMission(mission) is { IsMissionTargetEnabled: true }
        );
    }

    private string Count(int progress, string divider, int max) =>
        Missions.IsDummyMission(DisplayedMission) ? "(Dummy)" : $"{progress}{divider}{max}";
}
