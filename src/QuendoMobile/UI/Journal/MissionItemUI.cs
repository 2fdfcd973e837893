/*
 * Presents one mission through three panels, of which the current state selects one. Initialize
 * must come first, because it supplies the mission that the visuals are drawn from and records the
 * full height. After that, SetState switches panels and refills the title and icon, UpdateProgress
 * fills the counters, and SetPreferredHeight lets a caller fold or unfold the row.
 */
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.UI.Journal;

/// <summary>One mission's row in the journal, with a look for each of its states.</summary>
public sealed class MissionItemUI : Component
{
    [Authored]
    private SceneObject lockedPanel = null!;

    [Authored]
    private SceneObject inProgressPanel = null!;

    [Authored]
    private SceneObject completedPanel = null!;

    [Authored]
    private Label? missionTitle;

    [Authored]
    private Image? icon;

    [Authored]
    private Slider? progressSlider;

    [Authored]
    private Label? progressText;

    [Authored]
    private Label? completedMissionTitle;

    [Authored]
    private Image? completedIcon;

    [Authored]
    private Slider? completedProgressSlider;

    [Authored]
    private Label? completedProgressText;

    /// <summary>Whether the row's mission is still to come, under way or done.</summary>
    public enum MissionState
    {
        Locked,
        InProgress,
        Completed,
    }

    public MissionData? MissionData { get; private set; }

    public MissionState CurrentState { get; private set; }

    /// <summary>
    /// A row without a layout item is given one on first use, so its height can always be set.
    /// </summary>
    public LayoutItem LayoutElement => field ??= GetComponent<LayoutItem>() ?? SceneObject.AddComponent<LayoutItem>();

    /// <summary>The row's height when its story is fully open.</summary>
    public float OriginalPreferredHeight { get; private set; }

    public void Initialize(MissionData mission, MissionState state)
    {
        // The mission is stored before the state, since UpdateVisuals does nothing without one.
        MissionData = mission;
        SetState(state);
        // A positive layout height is taken as it is, say 120; zero or a negative one falls back
        // on the rect's height. It reads the present value, so call this while the row is
        // unfolded.
        OriginalPreferredHeight = LayoutElement.PreferredHeight is > 0f and var height
            ? height
            : RequireComponent<UIRect>().Height;
        SetPreferredHeight(OriginalPreferredHeight);
    }

    public void SetState(MissionState state)
    {
        CurrentState = state;
        UpdateVisuals();
    }

    /// <summary>
    /// Both looks are filled whatever the state, so the numbers are already right when the row
    /// turns from in progress to completed.
    /// </summary>
    public void UpdateProgress(int current, int max)
    {
        ShowProgress(progressText, progressSlider, current, max);
        ShowProgress(completedProgressText, completedProgressSlider, current, max);
    }

    public void SetPreferredHeight(float height) => LayoutElement.PreferredHeight = height;

    private static void ShowProgress(Label? text, Slider? bar, int current, int max)
    {
        text?.Text = $"{current}/{max}";
        // The range goes first, so the value meets the new limit: going from 3/5 to 8/10, 8 is
        // never set against a maximum of 5.
        bar?.Max = max;
        bar?.Value = current;
    }

    private void UpdateVisuals()
    {
        // Before Initialize, a state is only remembered and the panels stay as authored.
        if (MissionData is null)
            return;

        lockedPanel.SetActive(CurrentState == MissionState.Locked);
        inProgressPanel.SetActive(CurrentState == MissionState.InProgress);
        completedPanel.SetActive(CurrentState == MissionState.Completed);

        // A locked row has no title or icon to fill, so both are null and the assignments below
        // are skipped.
        var (title, picture) = CurrentState switch
        {
            MissionState.InProgress => (missionTitle, icon),
            MissionState.Completed => (completedMissionTitle, completedIcon),
            _ => (null, null),
        };
        title?.Text = MissionData.GetMissionText();
        picture?.Sprite = MissionData.Icon;
        // A mission without an icon hides the image instead of leaving an empty one showing.
        picture?.Enabled = MissionData.Icon is not null;
    }
}
