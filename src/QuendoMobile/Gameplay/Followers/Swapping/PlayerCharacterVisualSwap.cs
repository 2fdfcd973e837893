/*
 * Turns area and horse messages into the player's look and announces the result to others.
 * Entering the sheep area with the dog following trades looks and places, then sends the player
 * running to where the dog now stands; leaving reverts this. ValidateSwap later mends an exit the
 * cooldown refused. During a horse jump the looks are hidden until the mounted or dismounted
 * message. IsSwapped covers both the dog's and the riding look, so no sheep swap begins on
 * horseback.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Swapping;

/// <summary>
/// Decides the player's look. Among sheep the player and the dog trade looks and places, so that nobody seems to
/// move and yet the player steers the dog. On horseback it is the riding look.
/// </summary>
public sealed class PlayerCharacterVisualSwap : BaseCharacterVisualSwap
{
    private const int RidingLook = 2;

    /// <summary>
    /// True from a sheep swap until the player reaches the point; ValidateSwap holds back a revert
    /// meanwhile.
    /// </summary>
    private bool isRunningUp;

    private static bool IsAmongSheep => PlayerFinder.PlayerAnimalHandlingArea?.CurrentAnimalType == AnimalType.Sheep;

    protected override void SubscribeToMessages()
    {
        this.Listen<OnPlayerEnteredAnimalAreaMessage>(OnEnteredArea);
        this.Listen<OnPlayerExitedAnimalAreaMessage>(OnExitedArea);
        this.ListenOnce<FollowerStartedFollowingMessage>(_ => RestoreDogLook());
        this.Listen<OnHorseMountTransitionStartedMessage>(() => HideUntil<OnPlayerMountedHorseMessage>(OnMounted));
        this.Listen<OnHorseDismountTransitionStartedMessage>(() =>
            HideUntil<OnPlayerDismountedHorseMessage>(OnDismounted)
        );
        this.ListenOnce<OnPlayerEnteredAnimalAreaMessage>(RestoreRidingLook);
        this.Listen<OnPlayerReachesPointMessage>(() => isRunningUp = false);
    }

    private static void AnnounceSwap(AnimalType species) =>
        Messages.Publish<OnPlayerSwapRequestedMessage>(message => message.SwappedAnimalType = species);

    private void OnEnteredArea(OnPlayerEnteredAnimalAreaMessage area)
    {
        var isDogAtHand = PlayerFinder.FollowerController is { IsFollowing: true };
        if (area.AnimalType != AnimalType.Sheep || IsSwapped || !isDogAtHand || IsRefusedByCooldown())
            return;

        SwapTo(PartnersLook);
        SwapPlaces();
        // Announced after the places are traded, because the dog's push away from the border
        // starts from where it stands when it hears this.
        AnnounceSwap(AnimalType.Sheep);
        Messages.Publish<OnPlayerGoesToPointMessage>(walk => walk.TargetPoint = PlayerFinder.FollowerTransform);
        isRunningUp = true;
        ValidateAfterCooldown();
    }

    /// <summary>
    /// A second look is needed because OnExitedArea does not retry an exit that the cooldown
    /// refused.
    /// </summary>
    private void ValidateAfterCooldown() => Tweens.After(SwapCooldown, ValidateSwap).Unscaled().WithTarget(this);

    private void OnExitedArea(OnPlayerExitedAnimalAreaMessage area)
    {
        if (area.AnimalType == AnimalType.Sheep && IsSwapped && !IsRefusedByCooldown())
            Revert();
    }

    /// <summary>Catches up with a player who left, or never came in, while the cooldown refused a revert.</summary>
    private void ValidateSwap()
    {
        if (!IsSwapped || IsAmongSheep)
            return;

        // A revert now would turn the run round, and drag the player away from the gate to wherever the dog had got.
        if (isRunningUp)
        {
            // After the arrival another full cooldown passes before the check is repeated.
            this.ListenOnce<OnPlayerReachesPointMessage>(_ => ValidateAfterCooldown());
            return;
        }

        this.LogVerbose("Player not in sheep area after cooldown - reverting swap");
        Revert();
        // Revert has just started a new cooldown. It is lifted here, and by the message on the dog
        // too, so that coming back in can swap at once.
        BypassCooldown();
        Messages.Publish<OnPlayerBypassCooldownMessage>();
    }

    private void Revert()
    {
        SwapTo(OwnLook);
        // Sent before the places are traded, so that the dog ends its slide first; a later step of
        // it would warp the dog back.
        Messages.Publish<OnPlayerRevertRequestedMessage>();
        SwapPlaces();
    }

    private void SwapPlaces()
    {
        if (
            PlayerFinder.PlayerTransform is not { IsAlive: true } player
            || PlayerFinder.FollowerTransform is not { IsAlive: true } follower
        )
        {
            this.LogWarning("Cannot swap position/rotation - player or follower not found");
            return;
        }

        // Kept aside because the first warp overwrites the player's position.
        var playersPlace = player.Position;
        PlayerFinder.PlayerController?.Agent?.Warp(follower.Position);
        PlayerFinder.FollowerController?.Agent?.Warp(playersPlace);
        (player.Rotation, follower.Rotation) = (follower.Rotation, player.Rotation);
        this.LogVerbose("Swapped position and rotation between Player and Follower");
    }

    private void RestoreDogLook()
    {
        if (!IsAmongSheep)
            return;

        // The look alone is restored, without cooldown or change of places, and the message has
        // the dog do likewise.
        SwapCharacterVisual(PartnersLook);
        IsSwapped = true;
        Messages.Publish<OnPlayerSwapRequestedJustVisualMessage>();
    }

    private void RestoreRidingLook(OnPlayerEnteredAnimalAreaMessage firstArea)
    {
        if (firstArea.AnimalType != AnimalType.Cow)
            return;

        // Counts the ride as a swap, so the later dismount takes the branch that announces a
        // revert.
        IsSwapped = true;
        SwapCharacterVisual(RidingLook);
    }

    /// <summary>The horse shows a figure of its own during a jump.</summary>
    private void HideUntil<TLanded>(Action landed)
        where TLanded : BaseMessage
    {
        DisableAllCharacterVisuals();
        this.ListenOnce<TLanded>(_ => landed());
    }

    private void OnMounted()
    {
        // Already swapped means the look just has to come back after the jump, with no new
        // announcement or cooldown.
        if (IsSwapped)
        {
            SwapCharacterVisual(RidingLook);
            return;
        }

        SwapTo(RidingLook);
        AnnounceSwap(AnimalType.Cow);
    }

    private void OnDismounted()
    {
        if (!IsSwapped)
        {
            SwapCharacterVisual(OwnLook);
            return;
        }

        // The cooldown is not asked here, since the jump has hidden the looks and a refusal would
        // leave the player invisible.
        SwapTo(OwnLook);
        Messages.Publish<OnPlayerRevertRequestedMessage>();
    }
}
