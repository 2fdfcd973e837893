using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using QuendoMobile.UI.Interactions;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Animals;

/// <summary>
/// Shows a balloon for as long as the dog follows the player, and so can be sent somewhere. A talk that holds the
/// player puts it away until the talk is over, as it puts away the speakers' own balloons and the HUD's buttons.
/// </summary>
public sealed class DogNearIconInteractionUI : Component
{
    [Authored]
    private InteractionBalloonUI nearIcon = null!;

    private static bool IsPlayerInTalk =>
        PlayerFinder.BlockMovement?.MovementLockState.HasLock(PlayerMovementLockIds.Dialogue) == true;

    public void OnDogStartedFollowing(DogStartedFollowingMessage message) => nearIcon.ShowBalloon();

    public void OnDogStoppedFollowing(DogStoppedFollowingMessage message) => nearIcon.HideBalloon();

    protected override void WhenStarted()
    {
        if (PlayerFinder.FollowerController is { IsFollowing: true })
            nearIcon.ShowBalloon();
        else
            nearIcon.HideBalloon();
        // A hole that streams in during a talk comes without its paw.
        nearIcon.SetContentVisible(!IsPlayerInTalk);
        this.Listen<DogStartedFollowingMessage>(OnDogStartedFollowing);
        this.Listen<DogStoppedFollowingMessage>(OnDogStoppedFollowing);
        this.Listen<TogglePlayerMovementMessage>(message => nearIcon.SetContentVisible(!message.BlockMovement));
    }
}
