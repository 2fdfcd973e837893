using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using QuendoMobile.UI.Interactions;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Animals;

/// <summary>
/// Shows a balloon for as long as the dog follows the player, and so can be sent somewhere. A talk that holds the
/// player puts it away until the talk is over, as it puts away the speakers' own balloons and the HUD's buttons.
/// While the player is in the hole's reach and the dog could still be sent to it, the balloon is also a button that the
/// interaction key presses, as it presses the other balloons' buttons, and sends him as a tap on the hole would.
/// </summary>
public sealed class DogNearIconInteractionUI : Component
{
    [Authored]
    private InteractionBalloonUI nearIcon = null!;

    /// <summary>Switched on only in reach: from afar the pointer goes through the balloon to the hole.</summary>
    [Authored]
    private Button? digButton;

    private DogHoleSender? hole;
    private KeyShortcut? digKey;

    private static bool IsPlayerInTalk =>
        PlayerFinder.BlockMovement?.MovementLockState.HasLock(PlayerMovementLockIds.Dialogue) == true;

    private static DogController? Dog => PlayerFinder.FollowerController as DogController;

    private bool CanSendDog =>
        hole is { IsPlayerInReach: true, HarvestableSource: { IsDepleted: false } source }
        && Dog is { } dog
        && !dog.IsSentTo(source);

    public void OnDogStartedFollowing(DogStartedFollowingMessage message) => nearIcon.ShowBalloon();

    public void OnDogStoppedFollowing(DogStoppedFollowingMessage message) => nearIcon.HideBalloon();

    protected override void WhenCreated()
    {
        hole = GetComponentInParent<DogHoleSender>();
        if (digButton is null)
            return;

        digKey = digButton.GetComponent<KeyShortcut>();
        this.OnClick(digButton, () => Dog?.SendDogToHole(hole?.HarvestableSource));
        OfferDigging(false);
    }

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

    protected override void EachFrame()
    {
        if (digButton is not null)
            OfferDigging(CanSendDog);
    }

    private void OfferDigging(bool offered)
    {
        if (digButton!.Enabled == offered)
            return;

        digButton.Enabled = offered;
        digKey?.Enabled = offered;
    }
}
