using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>Knows the boat and who is aboard, and so which tag and transform stand for the player right now.</summary>
public sealed class FishingService : BaseService<FishingService, FishingServiceSettings>
{
    [Authored]
    private string boatTag = "Boat";

    private Transform? boatTransform;
    private BoatController? boatController;
    private Fisher? fisher;
    private bool isPlayerOnBoat;
    private bool isFollowerOnBoat;

    public static Transform? BoatTransform => Instance?.boatTransform;
    public static BoatController? BoatController => Instance?.boatController;

    public static BoatTransitionVisual? BoatTransitionVisual =>
        BoatController is { IsAlive: true } boat ? boat.GetComponent<BoatTransitionVisual>() : null;

    public static Transform? PlayerPointInBoat => BoatTransitionVisual?.PlayerSeat;
    public static Transform? FollowerPointInBoat => BoatTransitionVisual?.FollowerSeat;
    public static bool IsPlayerOnBoat => Instance?.isPlayerOnBoat ?? false;
    public static bool IsFollowerOnBoat => Instance?.isFollowerOnBoat ?? false;
    public static Transform? PlayerOrBoatTransform => IsPlayerOnBoat ? BoatTransform : PlayerFinder.PlayerTransform;
    public static string PlayerOrBoatTag =>
        Instance is { isPlayerOnBoat: true } aboard ? aboard.boatTag : PlayerFinder.PlayerTag;

    public static Fisher? Fisher =>
        Instance is not { } service ? null
        : service.fisher.IsAlive ? service.fisher
        : service.fisher = service.boatController?.Fisher;

    private static bool CanTransition => BoatTransform.IsAlive && PlayerFinder.PlayerController.IsAlive;

    public static void SetBoatTransform(Transform? boat)
    {
        if (Instance is { } service)
            (service.boatTransform, service.boatController, service.fisher) = (
                boat,
                boat?.SceneObject.GetComponent<BoatController>(),
                null
            );
        Messages.Publish<OnBoatTransformSet>();
    }

    /// <summary>Whether the player is aboard with at least one rod free.</summary>
    public static bool CanStartFishing() => IsPlayerOnBoat && RodWith(null) is not null;

    /// <summary>Hooks the fish on the first free rod.</summary>
    public static bool TryAssignFishToRod(Fish? fish)
    {
        if (fish is null || RodWith(null) is not { } free)
            return false;

        free.CurrentFish = fish;
        return true;
    }

    public static void ReleaseFishFromRod(Fish? fish)
    {
        if (fish is not null && RodWith(fish) is { } rod)
            rod.CurrentFish = null;
    }

    /// <summary>Applies a saved state, without the jumps of boarding or landing.</summary>
    public static void SetBoatState(bool isPlayerOnBoat, bool isFollowerOnBoat)
    {
        SetAboard(isPlayerOnBoat, isFollowerOnBoat);
        Messages.Publish<OnBoatStateRestored>(message =>
            (message.IsPlayerOnBoat, message.IsFollowerOnBoat) = (isPlayerOnBoat, isFollowerOnBoat)
        );

        BoatController?.SetActiveState(isPlayerOnBoat);
        SetShown(PlayerFinder.PlayerTransform, !isPlayerOnBoat);
        if (isPlayerOnBoat && isFollowerOnBoat)
            SetShown(PlayerFinder.FollowerTransform, false);
        else if (!isPlayerOnBoat && PlayerFinder.FollowerController is { IsFollowing: true })
            SetShown(PlayerFinder.FollowerTransform, true);
    }

    /// <summary>Begins a boarding; the boat answers the helm once the jumps have had time to end.</summary>
    public static void TransitionToBoat(float delayJumpBoat)
    {
        if (!CanTransition)
            return;

        SetAboard(player: true, follower: IsFollowerOnBoat || PlayerFinder.FollowerController is { IsFollowing: true });
        PlayerFinder.PlayerController?.DisableController();
        var boat = BoatController;
        Messages.Publish<OnRequestTransitionToBoatMessage>(message => message.Boat = boat);
        Tweens
            .After(
                delayJumpBoat,
                () =>
                {
                    // A landing or a restore may have come first.
                    if (IsPlayerOnBoat && BoatController is { IsAlive: true } helm)
                        helm.SetActiveState(true);
                }
            )
            .Unscaled();
    }

    /// <summary>Begins a landing, which ends when the boat's figures have finished their jumps.</summary>
    public static void TransitionToCharacter(Vector3 characterSpawnPosition, float delayJumpBoat)
    {
        if (!CanTransition)
            return;

        var hasFollower = IsFollowerOnBoat && PlayerFinder.FollowerTransform.IsAlive;
        SetAboard(player: false, follower: false);
        var boat = BoatController;
        Messages.Publish<OnRequestTransitionToCharacterMessage>(message =>
            (message.Boat, message.CharacterPosition, message.HasFollower) = (boat, characterSpawnPosition, hasFollower)
        );
        boat?.SetActiveState(false);
        Messages.Subscribe<OnLeaveBoatVisualTransitionCompleteMessage>(OnVisualJumpComplete);

        void OnVisualJumpComplete(OnLeaveBoatVisualTransitionCompleteMessage landing)
        {
            Messages.Unsubscribe<OnLeaveBoatVisualTransitionCompleteMessage>(OnVisualJumpComplete);
            PlayerFinder.PlayerController?.Agent?.Warp(landing.FinalPosition);
            PlayerFinder.PlayerTransform?.Rotation = landing.FinalRotation;
            SetShown(PlayerFinder.PlayerTransform, true);
            if (hasFollower && PlayerFinder.FollowerTransform is { IsAlive: true } follower)
            {
                (follower.Position, follower.Rotation) = (landing.FinalFollowerPosition, landing.FinalFollowerRotation);
                SetShown(follower, true);
                Tweens.After(delayJumpBoat, () => PlayerFinder.FollowerController?.StartFollowing()).Unscaled();
            }
            // The controller comes back whatever the locks: a screen opened during the jump ashore still holds him.
            Tweens
                .After(
                    delayJumpBoat,
                    () =>
                    {
                        PlayerFinder.PlayerController?.EnableController();
                        PlayerFinder.BlockMovement?.EnforceLocks();
                    }
                )
                .Unscaled();
        }
    }

    /// <summary>
    /// The first rod that holds the fish, or the first free one for none. Every fleeing fish asks in every frame, so
    /// the rods are counted through rather than searched with a closure.
    /// </summary>
    private static Fisher.FishingRod? RodWith(Fish? fish)
    {
        var rods = Fisher?.FishingRods ?? [];
        for (var i = 0; i < rods.Count; i++)
        {
            if (fish is null ? rods[i].IsEmpty : rods[i].CurrentFish == fish)
                return rods[i];
        }
        return null;
    }

    protected override void ForgetWorld() =>
        (boatTransform, boatController, fisher, isPlayerOnBoat, isFollowerOnBoat) = (null, null, null, false, false);

    protected override void Preprocess() => Messages.Publish<OnFishingServiceInitialized>();

    private static void SetAboard(bool player, bool follower)
    {
        if (Instance is { } service)
            (service.isPlayerOnBoat, service.isFollowerOnBoat) = (player, follower);
    }

    private static void SetShown(Transform? character, bool isShown)
    {
        if (character.IsAlive)
            character.SceneObject.SetActive(isShown);
    }
}

/// <summary>When the <see cref="FishingService"/> starts.</summary>
public sealed class FishingServiceSettings : BaseServiceSettings;
