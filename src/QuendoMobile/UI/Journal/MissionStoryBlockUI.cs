/*
 * Shows one story as a header that folds its mission rows in and out. Initialize builds the rows
 * and must come first, since Refresh, Expand and Collapse work on them and on StoryData. Expand
 * and Collapse both pass through Fold, which moves one fraction between 0 and 1, and
 * ApplyExpandProgress turns that fraction into row heights, spacing and padding. A header press
 * changes nothing here: it only raises OnBlockClicked, and the owning screen decides which block
 * opens or closes.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using static QuendoMobile.UI.Journal.MissionItemUI;

namespace QuendoMobile.UI.Journal;

/// <summary>One story in the journal: a header that folds out into a row for each mission.</summary>
public sealed class MissionStoryBlockUI : Component
{
    [Authored]
    private Button headerButton = null!;

    [Authored]
    private SceneObject headerProgressContainer = null!;

    [Authored]
    private Label headerProgressText = null!;

    [Authored]
    private SceneObject? currentSelectedStoryCircle;

    [Authored]
    private SceneObject headerCompletedContainer = null!;

    [Authored]
    private Label headerCompletedText = null!;

    [Authored]
    private SceneObject expandedContent = null!;

    [Authored]
    private SceneObject notificationIcon = null!;

    [Authored]
    private FadeGroup expandedContentCanvasGroup = null!;

    [Authored]
    private ObjectTemplate missionItemTemplate = null!;

    [Authored]
    private float expandDuration = 0.3f;

    [Authored]
    private float collapseDuration = 0.25f;

    [Authored]
    private Ease expandEase = Ease.CubicOut;

    [Authored]
    private Ease collapseEase = Ease.CubicIn;

    [Authored]
    private List<Transform> arrowsCollapseHeader = [];

    [Authored]
    private float arrowCollapsedRotationZ = 90f;

    [Authored]
    private float arrowExpandedRotationZ;

    private readonly List<MissionItemUI> missionItems = [];
    private MissionUIScreen missionUIScreen = null!;
    /// <summary>
    /// The fold under way, if any; Fold kills it before starting another, so that two never drive
    /// the same heights.
    /// </summary>
    private Sequence? activeSequence;
    private Column? expandedContentLayoutGroup;
    /// <summary>
    /// The spacing and padding as authored, read once in WhenCreated. ApplyExpandProgress
    /// overwrites the column's own values, so scaling those instead would shrink them further at
    /// each step.
    /// </summary>
    private float originalSpacing;
    private Insets originalPadding;
    /// <summary>
    /// How far the block is open, from 0 to 1. A fold that is interrupted at 0.6 leaves 0.6 here,
    /// and the next one starts from there without a jump.
    /// </summary>
    private float currentExpandProgress;

    public event Action<MissionStoryBlockUI>? OnBlockClicked;

    public event Action<MissionStoryBlockUI>? OnExpandAnimationComplete;

    public event Action<MissionStoryBlockUI>? OnCollapseAnimationComplete;

    public event Action<MissionStoryBlockUI>? OnHeightChanging;

    public MissionStoryData StoryData { get; private set; } = null!;

    /// <summary>
    /// Null means no progress: the header then counts from 0 and the rows are locked.
    /// </summary>
    public MissionStoryRuntimeState? RuntimeState { get; private set; }

    public UIRect Header => headerButton.Rect;

    /// <summary>
    /// Changes as soon as a fold begins, not when it ends, so it tells where the block is heading.
    /// </summary>
    public bool IsExpanded { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Marks the story as new, until the player has seen its header.</summary>
    public bool HasNotification { get; set; }

    public void Initialize(MissionStoryData story, MissionUIScreen screen, MissionStoryRuntimeState? state)
    {
        (StoryData, missionUIScreen, Name) = (story, screen, story.DisplayName);
        CreateMissionItems();
        // Needs the rows made just above, since it sets the state of each.
        Refresh(state);

        IsExpanded = false;
        // CreateMissionItems leaves the content active after measuring, so it is hidden again
        // here.
        expandedContent.SetActive(false);
        expandedContentCanvasGroup.Alpha = 0f;
        SetArrowsRotation(arrowCollapsedRotationZ);
    }

    public void Refresh(MissionStoryRuntimeState? state)
    {
        (RuntimeState, IsCompleted) = (state, state is { IsCompleted: true });
        UpdateHeader();
        UpdateSelectedStoryCircle();
        UpdateMissionStates();
    }

    public void Expand(bool immediate)
    {
        if (IsExpanded)
            return;

        IsExpanded = true;
        expandedContent.SetActive(true);
        Fold(
            1f,
            arrowExpandedRotationZ,
            expandDuration,
            expandEase,
            immediate,
            () => OnExpandAnimationComplete?.Invoke(this)
        );
    }

    public void Collapse(bool immediate)
    {
        // A block that is still folding up has IsExpanded false but active content. It is let
        // through, so that an immediate collapse can finish the animated one at once.
        if (!IsExpanded && !expandedContent.IsActive)
            return;

        IsExpanded = false;
        Fold(0f, arrowCollapsedRotationZ, collapseDuration, collapseEase, immediate, FinishCollapse);
    }

    protected override void WhenCreated()
    {
        this.OnClick(headerButton, () => OnBlockClicked?.Invoke(this));
        expandedContentLayoutGroup = expandedContent.GetComponent<Column>();
        if (expandedContentLayoutGroup is { } column)
            (originalSpacing, originalPadding) = (column.Spacing, column.Padding);
    }

    protected override void WhenStarted() => this.Listen<OnMissionStoryFollowedMessage>(UpdateSelectedStoryCircle);

    private void UpdateHeader()
    {
        // With two of five missions done, the header reads "title (2/5)": the index of the current
        // mission equals the number of missions before it.
        var title = StoryData.LocalizedTitle.Text;
        (IsCompleted ? headerCompletedText : headerProgressText).Text = Missions.IsDummyStory(StoryData)
            ? $"(Dummy) {title}"
            : $"{title} ({RuntimeState?.CurrentMissionIndex ?? 0}/{StoryData.Missions.Count})";
        headerCompletedContainer.SetActive(IsCompleted);
        headerProgressContainer.SetActive(!IsCompleted);

        // The icon is set before the flag is cleared, so a refresh while the journal is open still
        // shows it, and the next refresh hides it.
        notificationIcon.SetActive(HasNotification && !IsCompleted);
        if (missionUIScreen.IsShowing)
            HasNotification = false;
    }

    private void UpdateSelectedStoryCircle() =>
        currentSelectedStoryCircle?.SetActive(Missions.Service?.FollowedStoryId == StoryData.Id);

    private void CreateMissionItems()
    {
        // Clears whatever lies under the content, not only the rows listed in missionItems.
        foreach (var child in expandedContent.Transform.Children.ToArray())
            child.SceneObject.Destroy();
        missionItems.Clear();

        // Rows can only be measured while they are shown.
        expandedContent.SetActive(true);
        foreach (var mission in StoryData.Missions)
        {
            var row = missionItemTemplate.Instantiate<MissionItemUI>(expandedContent.Transform);
            // The count before adding is this mission's own index, so the row must join the list
            // afterwards.
            row.Initialize(mission, GetMissionState(missionItems.Count));
            missionItems.Add(row);
        }
    }

    private void UpdateMissionStates()
    {
        foreach (var (index, row) in missionItems.Index())
        {
            row.SetState(GetMissionState(index));
            // Progress is written only for unlocked rows whose mission the service knows at run
            // time; other rows keep the numbers they have.
            if (
                row.CurrentState != MissionState.Locked
                && Missions.Service?.GetRuntimeMissionForMission(row.MissionData) is { } mission
            )
                row.UpdateProgress(mission.CurrentProgress, mission.ProgressMaxAmount);
        }
    }

    /// <summary>
    /// With a current index of 2, rows 0 and 1 are completed, row 2 is in progress and row 3 is
    /// locked. Without a runtime state both comparisons with null are false, so the row is locked.
    /// </summary>
    private MissionState GetMissionState(int index) =>
        index < RuntimeState?.CurrentMissionIndex ? MissionState.Completed
        : index == RuntimeState?.CurrentMissionIndex ? MissionState.InProgress
        : MissionState.Locked;

    /// <summary>
    /// Both directions share this, and onComplete is called on the immediate path too, so listeners
    /// need not care whether a fold was animated.
    /// </summary>
    private void Fold(float progress, float arrowAngle, float seconds, Ease ease, bool immediate, Action onComplete)
    {
        activeSequence?.Kill();
        // An animated fold first applies the progress it starts from. Freshly built rows still
        // have their full height, and would show it for a moment before the first step of the
        // tween.
        ApplyExpandProgress(immediate ? progress : currentExpandProgress);
        if (immediate)
        {
            expandedContentCanvasGroup.Alpha = progress;
            SetArrowsRotation(arrowAngle);
            onComplete();
            return;
        }

        activeSequence = Tweens
            .Sequence(this)
            .Append(Tweens.Value(currentExpandProgress, progress, seconds, ApplyExpandProgress).WithEase(ease))
            .Join(expandedContentCanvasGroup.TweenAlpha(progress, seconds));
        // Arrows are joined to the sequence, so they turn while the heights change and not after
        // them.
        foreach (var arrow in arrowsCollapseHeader)
            activeSequence.Join(
                arrow.TweenLocalRotation(Quaternion.FromAngles(0f, 0f, arrowAngle), seconds).WithEase(ease)
            );
        activeSequence.OnCompleted(onComplete);
    }

    private void FinishCollapse()
    {
        // Hidden before the event is raised, so that listeners find the block fully closed.
        expandedContent.SetActive(false);
        OnCollapseAnimationComplete?.Invoke(this);
    }

    private void ApplyExpandProgress(float progress)
    {
        currentExpandProgress = progress;
        foreach (var row in missionItems)
            row.SetPreferredHeight(row.OriginalPreferredHeight * progress);

        expandedContentLayoutGroup?.Spacing = originalSpacing * progress;
        // The sides keep their width. MathF.Round sends halves to the even number: a top of 10 at
        // progress 0.25 gives 2.5, which becomes 2.
        expandedContentLayoutGroup?.Padding = originalPadding with
        {
            Top = MathF.Round(originalPadding.Top * progress),
            Bottom = MathF.Round(originalPadding.Bottom * progress),
        };
        // Raised last, so that a listener measuring the block meets the new sizes.
        OnHeightChanging?.Invoke(this);
    }

    private void SetArrowsRotation(float degrees)
    {
        foreach (var arrow in arrowsCollapseHeader)
            arrow.LocalAngles = new(0f, 0f, degrees);
    }
}
