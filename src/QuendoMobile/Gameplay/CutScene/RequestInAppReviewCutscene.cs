using QuendoMobile.Core.Platform;
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// The short scene in which someone asks the player to rate the game: the player is held, the HUD and the world make
/// way, the question is spoken, and the rating screen opens. However that screen closes, everything is given back once.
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

    /// <summary>Queues the scene ahead of everything else that waits.</summary>
    [GameFunction("Asks the player for a rating, at the next free moment.")]
    public void StartCutScene() => QueueLater().Forget(this);

    protected override void WhenEnabled()
    {
        this.ListenWhileEnabled<OnAnyRateUsCutSceneMessage>(OnTurn);
        this.ListenWhileEnabled<UIChangeStateClickedToDeactivate>(OnClosing);
        this.ListenWhileEnabled<UIStateDeactivatedMessage>(OnClosed);
        this.ListenWhileEnabled<OnRequestInAppReviewMessage>(_ => OnRatingChosen());
    }

    // Whatever takes the scene away, also its object's end, must not keep the player held for good.
    protected override void WhenDisabled() => Release();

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
            return;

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
            Release();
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
