using QuendoMobile.Core.Platform;
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.GameEvents;
using Vornale.LevelSystem;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// The short scene in which someone asks the player to rate the game: the player is held, the HUD and the world make
/// way, the question is spoken, and the rating screen opens. However that screen closes, everything is given back once.
/// A request is due until its screen has been shown, so that a save can keep it over a quit.
/// </summary>
public sealed class RequestInAppReviewCutscene : Component
{
    public const string ActionId = "Rate us CutScene";

    private const int Priority = -100;
    private const float QueueDelay = 1f;

    [Authored]
    private InAppReview inAppReview = null!;

    [Authored, UIState]
    private string stateToChangeTo = "";

    [Authored]
    private DialogueRequester dialogueRequester = null!;

    [Authored]
    private float delayToShowRateUsScreen = 2f;

    private bool isHolding;

    /// <summary>Asked for, and its rating screen not yet shown.</summary>
    public bool IsDue { get; private set; }

    public event Action? OnDueChanged;

    /// <summary>Queues the scene ahead of everything else that waits.</summary>
    [GameFunction("Asks the player for a rating, at the next free moment.")]
    public void StartCutScene()
    {
        SetDue(true);
        QueueLater().Forget(this);
    }

    /// <summary>A request that a quit kept from its screen is made again, once the scenes that are loading are in.</summary>
    public void RestoreState(bool isDue)
    {
        if (!isDue || IsDue)
            return;
        SetDue(true);
        AskAgainOnceLoaded().Forget(this);
    }

    protected override void WhenEnabled()
    {
        this.ListenWhileEnabled<OnAnyRateUsCutSceneMessage>(OnTurn);
        this.ListenWhileEnabled<UIChangeStateClickedToDeactivate>(OnClosing);
        this.ListenWhileEnabled<UIStateActivatedMessage>(OnOpened);
        this.ListenWhileEnabled<UIStateDeactivatedMessage>(OnClosed);
        this.ListenWhileEnabled<OnRequestInAppReviewMessage>(_ => OnRatingChosen());
    }

    // Whatever takes the scene away, also its object's end, must not keep the player held for good.
    protected override void WhenDisabled() => Release();

    private async Task AskAgainOnceLoaded()
    {
        await Levels.UntilNoneLoading();
        await QueueLater();
    }

    private async Task QueueLater()
    {
        await MainLoop.DelayUnscaled(QueueDelay);
        if (this.IsAlive)
            Messages.PublishOnActionQueue<OnAnyRateUsCutSceneMessage>(message => message.ActionId = ActionId, Priority);
    }

    private void OnTurn(OnAnyRateUsCutSceneMessage message)
    {
        Messages.PublishNextElementOnActionQueue<OnAnyRateUsCutSceneMessage>(ActionId);
        if (!inAppReview.IsAvailable)
        {
            SetDue(false);
            return;
        }

        isHolding = true;
        Messages.Publish<LockPlayerMessage>();
        Messages.Publish<HideUICutSceneMessage>();
        Messages.Publish<ActiveBlackBarsCutSceneMessage>();
        dialogueRequester.RequestSpeech();
        OpenScreenLater().Forget(this);
    }

    private async Task OpenScreenLater()
    {
        await MainLoop.DelayUnscaled(delayToShowRateUsScreen);
        if (!this.IsAlive || !isHolding)
            return;
        UIService.ActivateState(stateToChangeTo);
        // A screen that will not open would otherwise leave the player held for good.
        if (
            !UIService.IsStateActive(stateToChangeTo)
            && UIService.Instance?.Settings?.GetStateData(stateToChangeTo) is not { UseActionQueue: true }
        )
        {
            SetDue(false);
            Release();
        }
    }

    private void OnOpened(UIStateActivatedMessage message)
    {
        if (message.StateId == stateToChangeTo)
            SetDue(false);
    }

    private void OnClosing(UIChangeStateClickedToDeactivate message)
    {
        if (message.StateId == stateToChangeTo)
            Release();
    }

    // Also a back gesture, or another screen in its place, closes it.
    private void OnClosed(UIStateDeactivatedMessage message)
    {
        if (message.StateId == stateToChangeTo)
            Release();
    }

    private void OnRatingChosen()
    {
        inAppReview.RequestReview();
        VorDebug.Log("RequestInAppReviewCutScene: ShowInAppReview", this);
    }

    private void SetDue(bool isDue)
    {
        if (IsDue == isDue)
            return;
        IsDue = isDue;
        OnDueChanged?.Invoke();
    }

    private void Release()
    {
        if (!isHolding)
            return;
        isHolding = false;
        Messages.Publish<UnLockPlayerMessage>();
        Messages.Publish<ShowUICutSceneMessage>();
        Messages.Publish<DeactivateBlackBarsCutSceneMessage>();
    }
}
