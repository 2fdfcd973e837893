/*
 * Turns mission messages into card updates and animations through a small state machine. A
 * completion goes into completionQueue, and ProcessCompletionQueue plays one entry at a time,
 * passing itself as the callback that runs when the animation ends. Start and update messages act
 * only while the card is live; what they skip during a celebration is caught up when the queue
 * runs empty and the current mission is read afresh. The field activeSequence holds the sequence
 * built last, and StartSequence kills it before building another. WhenCreated must record the
 * resting scale before any animation starts.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.MissionPanel;

/// <summary>
/// The HUD card of the followed story's current mission. It celebrates completed missions one after another, and
/// holds them back while a screen is open.
/// </summary>
public sealed class MissionPanelUI : Component
{
    [Authored]
    private MissionCardFace face = null!;

    /// <summary>Shown only for a dummy mission, which it completes. Without one, the whole card pulses in its place.</summary>
    [Authored]
    private Button? callCameraAnimButton;

    [Authored]
    private float newMissionScaleDuration = 0.3f;

    [Authored]
    private float newMissionScaleAmount = 1.15f;

    [Authored]
    private Ease newMissionScaleEase = Ease.BackOut;

    [Authored]
    private float progressBarFillDuration = 0.3f;

    [Authored]
    private Ease progressBarFillEase = Ease.CubicOut;

    [Authored]
    private Animator? missionHudAnimator;

    [Authored]
    private HashedName completionParam;

    [Authored]
    private float completionFlipDuration = 0.5f;

    [Authored]
    private float queuedMissionDisplayDuration = 0.3f;

    [Authored]
    private float queuedCompletionBarFillDuration = 0.5f;

    [Authored]
    private SceneObject? requiredItemsParent;

    [Authored]
    private ObjectTemplate? templateMissionPanelItemUI;

    /// <summary>
    /// Each entry was the current mission when it completed. A change of followed story empties the
    /// queue unless a celebration is running.
    /// </summary>
    private readonly Queue<CompletedMissionData> completionQueue = [];
    private RequiredItemChips? chips;
    private Sequence? activeSequence;
    /// <summary>
    /// StopSequence puts this scale back, so it has to be taken while nothing is animating.
    /// </summary>
    private Vector3 originalButtonScale;

    /// <summary>
    /// Raised at the end of each initialization, even when there is no current mission and the card
    /// has just hidden itself again.
    /// </summary>
    public event Action? OnPanelShownAfterInit;

    /// <summary>What the card is busy with.</summary>
    public enum UIState
    {
        Idle,
        /// <summary>
        /// Stays set after the pulse has ended; the state changes again only when the queue is
        /// processed.
        /// </summary>
        ShowingMission,
        ProcessingQueue,
        WaitingForScreenClose,
    }

    public UIState CurrentState { get; private set; }

    private static MissionData? CurrentMission => Missions.Service?.CurrentMission;

    private static BaseRuntimeMission? CurrentRuntimeMission => Missions.Service?.CurrentRuntimeMission;

    private static int CurrentProgress => CurrentRuntimeMission?.CurrentProgress ?? 0;

    /// <summary>
    /// Without a runtime mission the count reads 0 of 1.
    /// </summary>
    private static int CurrentMax => CurrentRuntimeMission?.ProgressMaxAmount ?? 1;

    private bool IsLive => CurrentState is UIState.Idle or UIState.ShowingMission;

    private Transform Pulsing => callCameraAnimButton?.Transform ?? Transform;

    /// <summary>Shows the player the mission's target, or completes a dummy mission.</summary>
    public void OnCameraButtonClick()
    {
        if (CurrentMission is not null && Missions.IsDummyMission(CurrentMission))
        {
            AnimateDummyMissionCompletion();
        }
        else if (CurrentRuntimeMission is { MissionTarget: { } target } mission)
        {
            // A mission without custom settings passes null in place of a distance and offset. One
            // without a target never gets here, so the click does nothing.
            CameraService.PlayMissionCamera(
                target.Transform,
                mission.HasCustomCameraSettings ? new(mission.CameraDistance, mission.TargetOffset) : null
            );
        }
    }

    protected override void WhenCreated()
    {
        if (callCameraAnimButton is not null)
            this.OnClick(callCameraAnimButton, OnCameraButtonClick);
        originalButtonScale = Pulsing.LocalScale;
        if (requiredItemsParent is not null && templateMissionPanelItemUI is not null)
            chips = new(requiredItemsParent, templateMissionPanelItemUI);
        chips?.RemovePlaceholders();

        this.Listen<OnMissionStartedMessage>(HandleMissionStarted);
        this.Listen<OnMissionUpdatedMessage>(HandleMissionUpdated);
        this.Listen<OnMissionCompletedMessage>(HandleMissionCompleted);
        this.Listen<OnMissionStoryFollowedMessage>(HandleFollowedStoryChanged);
        this.Listen<UIStatesChangedMessage>(HandleUIStatesChanged);
        this.Listen<OnRuntimeMissionsInitializedMessage>(HandleRuntimeMissionsInitialized);
        this.Listen<OnLanguageChangedMessage>(face.RefreshTitle);

        SceneObject.SetActive(false);
        // The service may have finished initializing before this card was created, so that case is
        // handled here instead of waiting for the message.
        if (Missions.Service is { RuntimeMissionsInitialized: true })
            HandleRuntimeMissionsInitialized();
    }

    protected override void WhenDestroyed()
    {
        // Killed first, so that no tween goes on working on a destroyed card; the chips then go
        // back to their pool.
        activeSequence?.Kill();
        chips?.ClearRequiredItems();
    }

    /// <summary>
    /// Layer 0 does not count as a screen: active layers {0} give false, {0, 1} give true.
    /// </summary>
    private static bool IsAnyScreenActive() => UIService.ActiveStatesByLayer.Keys.Any(layer => layer > 0);

    private void HandleRuntimeMissionsInitialized()
    {
        SceneObject.SetActive(true);
        UpdatePanelWithCurrentMission();
        OnPanelShownAfterInit?.Invoke();
    }

    private void HandleMissionStarted(OnMissionStartedMessage message)
    {
        if (IsLive && message.Mission is { } mission && mission.Id == CurrentMission?.Id)
            ShowNewMission(mission);
    }

    private void HandleMissionUpdated(OnMissionUpdatedMessage message)
    {
        if (IsLive && message.Mission is { } mission && mission.Id == face.DisplayedMission?.Id)
            UpdateProgress(CurrentProgress, CurrentMax);
    }

    private void HandleMissionCompleted(OnMissionCompletedMessage message)
    {
        // Missions other than the current one complete without a celebration.
        if (message.Mission is not { } mission || mission.Id != CurrentMission?.Id)
            return;

        // The maximum is stored now, because CurrentMax reads another mission once the service has
        // moved on.
        completionQueue.Enqueue(new(mission, CurrentMax));
        // During a celebration the entry just waits, since the running animation's callback comes
        // back for it.
        if (CurrentState != UIState.ProcessingQueue)
            ProcessCompletionQueue();
    }

    private void HandleFollowedStoryChanged()
    {
        if (CurrentState == UIState.ProcessingQueue)
            return;

        // If the card was waiting for a screen to close, that state is kept. Closing the screen
        // then finds an empty queue and presents the newly followed story's mission.
        completionQueue.Clear();
        StopSequence();
        UpdatePanelWithCurrentMission();
    }

    private void HandleUIStatesChanged()
    {
        if (CurrentState == UIState.WaitingForScreenClose && !IsAnyScreenActive())
            ProcessCompletionQueue();
    }

    private void UpdatePanelWithCurrentMission()
    {
        // A progress fill that ends during a celebration arrives here through its OnCompleted, and
        // must not replace the mission being celebrated.
        if (CurrentState == UIState.ProcessingQueue)
            return;

        if (CurrentMission is { } mission)
            DisplayMissionInstant(mission, CurrentProgress, CurrentMax);
        else
            SceneObject.SetActive(false);
    }

    private void DisplayMissionInstant(MissionData mission, int progress, int progressMax)
    {
        face.Show(mission, progress, progressMax);
        callCameraAnimButton?.SceneObject.SetActive(Missions.IsDummyMission(mission));
        chips?.UpdateRequiredItemsFor(CurrentRuntimeMission);
    }

    private void ShowNewMission(MissionData mission)
    {
        SceneObject.SetActive(true);
        CurrentState = UIState.ShowingMission;
        DisplayMissionInstant(mission, CurrentProgress, CurrentMax);
        PlayNewMissionAnimation();
    }

    private void PlayNewMissionAnimation() =>
        StartSequence()
            .Append(
                Pulsing
                    .TweenScale(originalButtonScale * newMissionScaleAmount, newMissionScaleDuration)
                    .WithEase(newMissionScaleEase)
            )
            .Append(Pulsing.TweenScale(originalButtonScale, newMissionScaleDuration).WithEase(Ease.CubicOut));

    private void UpdateProgress(int newProgress, int progressMax)
    {
        // Done before the early return, so that the chips are brought up to date even when the
        // overall count has not changed.
        chips?.RefreshRequiredItems(CurrentRuntimeMission);
        if (newProgress == face.DisplayedProgress)
            return;

        // Bound to the card and not to its bar, so that a completion does not cut it short.
        face.ShowCount(newProgress, progressMax);
        FillBar(MissionCardFace.Share(newProgress, progressMax), progressBarFillDuration)
            .WithTarget(this)
            .OnCompleted(UpdatePanelWithCurrentMission);
    }

    /// <summary>
    /// Say A is on the card and completes, and B completes while A is animating. A plays at once,
    /// its callback dequeues B, which is not on the card and so takes the queued animation, and B's
    /// callback finds the queue empty and shows the current mission.
    /// </summary>
    private void ProcessCompletionQueue()
    {
        if (completionQueue.Count == 0)
        {
            // Lasts only when no mission is left, since ShowNewMission sets ShowingMission at
            // once.
            CurrentState = UIState.Idle;
            if (CurrentMission is { } mission)
                ShowNewMission(mission);
            else
                SceneObject.SetActive(false);
        }
        else if (IsAnyScreenActive())
        {
            // Nothing is dequeued here, so the entry survives the wait. A screen opened during an
            // animation does not interrupt it, as this check falls between entries.
            CurrentState = UIState.WaitingForScreenClose;
        }
        else
        {
            CurrentState = UIState.ProcessingQueue;
            var completed = completionQueue.Dequeue();
            if (face.DisplayedMission?.Id == completed.Mission.Id)
                PlayCompletionAnimation(ProcessCompletionQueue);
            else
                PlayQueuedCompletionAnimation(completed, ProcessCompletionQueue);
        }
    }

    private void PlayCompletionAnimation(Action onComplete)
    {
        Tweens.Kill(face.ProgressionSlider);
        // With the default durations onComplete runs after 0.3 s of filling and 0.5 s of flip, 0.8
        // s in all.
        Flip(StartSequence().Append(FillBar(1f, progressBarFillDuration)), onComplete);
    }

    /// <summary>
    /// Puts the finished mission on the card first, then holds, fills and flips: 0.3 + 0.5 + 0.5 =
    /// 1.3 s with the default durations.
    /// </summary>
    private void PlayQueuedCompletionAnimation(CompletedMissionData completed, Action onComplete)
    {
        var (mission, max) = completed;
        face.ShowQueued(mission, max);
        // Looked up by mission, because CurrentRuntimeMission may already belong to the next one.
        chips?.UpdateRequiredItemsFor(Missions.Service?.GetRuntimeMissionForMission(mission));

        var filling = StartSequence()
            .AppendInterval(queuedMissionDisplayDuration)
            .Append(FillBar(1f, queuedCompletionBarFillDuration))
            .AppendCallback(() => face.ShowQueuedCount(max, max));
        Flip(filling, onComplete);
    }

    /// <summary>
    /// Leaves the state as it is, so the card stays live meanwhile. The mission is completed only
    /// after the flip, and is the one on the card at that moment.
    /// </summary>
    private void AnimateDummyMissionCompletion()
    {
        // The card still shows a finished mission then, which would be completed and paid a second time.
        if (IsLive)
            PlayCompletionAnimation(() => Missions.CompleteDummyMission(face.DisplayedMission));
    }

    private Tween FillBar(float share, float seconds) =>
        face.ProgressionSlider.TweenValue(share, seconds).WithEase(progressBarFillEase);

    /// <summary>
    /// Without an animator the trigger is skipped, but the wait and onComplete still run, so the
    /// queue keeps moving.
    /// </summary>
    private void Flip(Sequence filling, Action onComplete) =>
        filling
            .AppendCallback(() => missionHudAnimator?.SetTrigger(completionParam))
            .AppendInterval(completionFlipDuration)
            .OnCompleted(onComplete);

    private Sequence StartSequence()
    {
        StopSequence();
        return activeSequence = Tweens.Sequence(this);
    }

    /// <summary>
    /// A pulse killed halfway would leave its target enlarged, so the resting scale is restored
    /// along with the kill.
    /// </summary>
    private void StopSequence()
    {
        activeSequence?.Kill();
        Pulsing.LocalScale = originalButtonScale;
    }

    /// <summary>A completion that is waiting to be shown.</summary>
    private readonly record struct CompletedMissionData(MissionData Mission, int ProgressMax);
}
