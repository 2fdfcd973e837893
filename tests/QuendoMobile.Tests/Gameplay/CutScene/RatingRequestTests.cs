/*
 * Follows the rating request from its start, through the question asked in a dialogue, to the
 * rating screen, and checks that the player is locked and given back exactly once. The dialogue is
 * not played: a test publishes the next queue element for rating-ask when the question should
 * count as heard, and until then the screen stays shut. Quits are played with Restart and a new
 * SpawnSavedRequest, while the closing and removal tests spawn a request without a save.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class RatingRequestTests : SavingTest
{
    private readonly List<string> heard = [];

    public RatingRequestTests()
    {
        // Comes before Launch, which already loads the interface states from the game's content.
        UseGameContent();
        Launch();
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void A_request_that_a_quit_kept_from_its_screen_is_made_again_until_the_screen_has_been_shown(float quitAt)
    {
        var request = SpawnSavedRequest();
        RunFrames();
        request.StartCutScene();
        // The dialogue is never moved on here, so even 3.5 seconds, well over the two-second
        // delay, must not bring up the screen.
        RunSeconds(quitAt);
        Assert.False(UIService.IsStateActive("RatingUs"));

        Restart();
        SpawnSavedRequest();
        // StartCutScene is not called this time: the saved request has to begin again by itself,
        // from the lock onwards.
        RunSeconds(1.5f);
        Assert.Equal(["lock", "hide", "bars"], heard);
        Messages.PublishNextElementOnActionQueue<DialogueStartedMessage>("rating-ask");
        RunSeconds(2f);
        Assert.True(UIService.IsStateActive("RatingUs"));

        // Once seen, a quit with the screen still open asks for nothing more.
        Restart();
        SpawnSavedRequest();
        RunSeconds(5f);
        Assert.Empty(heard);
        Assert.False(UIService.IsStateActive("RatingUs"));
    }

    /// <summary>
    /// The list is emptied between the two steps, so what the closing game sends is dropped and
    /// what the new one sends is kept.
    /// </summary>
    private void Restart()
    {
        Reboot();
        heard.Clear();
        Launch();
    }

    private void Launch()
    {
        StartWithSaves(AssetCatalog.Load<UIServiceSettings>("ui/states"));
        Hear<LockPlayerMessage>("lock");
        Hear<UnLockPlayerMessage>("unlock");
        Hear<HideUICutSceneMessage>("hide");
        Hear<ShowUICutSceneMessage>("show");
        Hear<ActiveBlackBarsCutSceneMessage>("bars");
        Hear<DeactivateBlackBarsCutSceneMessage>("no bars");
    }

    [Theory]
    [InlineData("RatingUs", true)]
    [InlineData("Nowhere", false)]
    public void A_rating_screen_closed_by_going_back_or_refused_gives_the_player_back_once(string screen, bool opens)
    {
        var request = Spawn(
            $$"""
            components:
              InAppReview:
              DialogueRequester: { dialogue: story/rating-ask, useTriggerDirectly: false }
              RequestInAppReviewCutscene: { inAppReview: ., stateToChangeTo: {{screen}}, dialogueRequester: ., delayToShowRateUsScreen: 2 }
            """
        );
        RunFrames();
        // Started by hand, since this request has no save component to bring it back.
        request.RequireComponent<RequestInAppReviewCutscene>().StartCutScene();
        RunSeconds(1.5f);
        // The question has been heard out.
        Messages.PublishNextElementOnActionQueue<DialogueStartedMessage>("rating-ask");
        RunSeconds(2f);
        // RatingUs opens, while Nowhere is refused; both must end with the same six messages
        // below.
        Assert.Equal(opens, UIService.IsStateActive(screen));

        // Only an opened screen needs to be left. After a refusal the request has to give the
        // player back unasked.
        if (opens)
            Assert.True(UIService.GoBack());
        RunSeconds(1f);
        Assert.Equal(["lock", "hide", "bars", "unlock", "show", "no bars"], heard);

        // A closing button's message after that gives nothing back twice.
        Messages.Publish<UIChangeStateClickedToDeactivate>(message => message.StateId = screen);
        Assert.Equal(6, heard.Count);
        Assert.False(UIService.IsStateActive(screen));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("closed, then destroyed")]
    public void However_the_scene_is_taken_away_it_gives_the_player_back_once_and_opens_nothing(string ending)
    {
        var request = Spawn(
            """
            components:
              InAppReview:
              DialogueRequester: { dialogue: story/rating-ask, useTriggerDirectly: false }
              RequestInAppReviewCutscene: { inAppReview: ., stateToChangeTo: RatingUs, dialogueRequester: ., delayToShowRateUsScreen: 2 }
            """
        );
        RunFrames();
        request.RequireComponent<RequestInAppReviewCutscene>().StartCutScene();
        RunSeconds(1.5f);
        Assert.Equal(["lock", "hide", "bars"], heard);

        // The closing message comes before the screen was ever opened. The destruction that
        // follows must not give the player back a second time.
        if (ending.StartsWith("closed", StringComparison.Ordinal))
            Messages.Publish<UIChangeStateClickedToDeactivate>(message => message.StateId = "RatingUs");
        if (ending == "disabled")
            request.SetActive(false);
        else
            request.Destroy();
        // Longer than the two-second delay, so a screen opened late by a request already gone
        // would be noticed.
        RunSeconds(3f);

        Assert.Equal(["lock", "hide", "bars", "unlock", "show", "no bars"], heard);
        Assert.False(UIService.IsStateActive("RatingUs"));
    }

    /// <summary>
    /// The fixed save id joins this request to the one spawned before a Restart.
    /// </summary>
    private RequestInAppReviewCutscene SpawnSavedRequest() =>
        Spawn(
                """
                components:
                  InAppReview:
                  DialogueRequester: { dialogue: story/rating-ask, useTriggerDirectly: false }
                  RequestInAppReviewCutscene: { inAppReview: ., stateToChangeTo: RatingUs, dialogueRequester: ., delayToShowRateUsScreen: 2 }
                  QuendoSaveRatingRequest: { saveUniqueId: rating-request, request: . }
                """
            )
            .RequireComponent<RequestInAppReviewCutscene>();

    private void Hear<T>(string name)
        where T : BaseMessage => Messages.Subscribe<T>(() => heard.Add(name));
}
