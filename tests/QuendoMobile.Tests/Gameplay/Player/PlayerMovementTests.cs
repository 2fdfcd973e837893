/*
 * Checks how the player walks to points, is held and released, rides, teleports and boards a boat.
 * Most steps publish a message or call a service, let game time run, and then read the player's
 * position, the agent's speed or the recorded messages. AnswersKeys is the shared probe for
 * control: it tries a real step, so it costs time and moves the player when it succeeds.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.Cameras;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.Gameplay.Player;

public sealed class PlayerMovementTests : PlayerTest
{
    [Fact]
    public void A_walk_ends_beside_someone_who_already_has_the_spot()
    {
        var arrivals = Record<OnPlayerReachesPointMessage, Transform?>(message => message.TargetPoint);
        var spot = Marker(Start + new Vector3(0f, 0f, 6f));
        // The squatter starts at z = -7.2, only 0.2 m from the spot at z = -7, so it is there long
        // before the player has come 6 m. The player can't stand on the point itself, but the walk
        // must still count as arrived and give back control.
        var squatter = Spawn(
            "{ position: [0, 0.8, -7.2], components: { NavigationAgent: { radius: 0.6, avoidancePriority: 0 } } }"
        );
        squatter.RequireComponent<NavigationAgent>().SetDestination(spot.Position);

        WalkTo(spot);
        RunSeconds(3f);

        Assert.Equal([spot], arrivals);
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void The_player_is_held_until_the_last_lock_goes()
    {
        Messages.Publish<LockPlayerMessage>();
        Messages.Publish<TogglePlayerMovementMessage>(message => message.BlockMovement = true);
        UIService.ActivateState("Settings");

        // Two of the three holds are taken back here, the toggle by a message that leaves
        // BlockMovement unset. The open Settings state alone must still hold the player.
        Messages.Publish<TogglePlayerMovementMessage>();
        Messages.Publish<UnLockPlayerMessage>();
        Assert.False(AnswersKeys());

        UIService.DeactivateState("Settings");
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void A_shot_on_any_camera_holds_the_player_only_while_it_lasts()
    {
        CameraService.FocusTarget(Marker(Start + Vector3.Forward * 9f), duration: 1f);
        Assert.False(AnswersKeys());

        // The run matches the duration given to FocusTarget, so control has to be back as soon as
        // the shot is over.
        RunSeconds(1f);
        Assert.True(AnswersKeys());
    }

    /// <summary>
    /// The ground ends 20 m east of the start. A point 3 m up is reached at the spot beneath it,
    /// and one 26 m out ends the walk at the edge, at x = 20. Both still report arrival.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, 6f)]
    [InlineData(6f, 3f, 6f)]
    [InlineData(26f, 0f, 20f)]
    public void A_walk_ends_as_near_to_its_point_as_the_ground_allows(float east, float up, float reached)
    {
        var arrivals = Record<OnPlayerReachesPointMessage, Transform?>(message => message.TargetPoint);
        var point = Marker(Start + new Vector3(east, up, 0f));

        WalkTo(point);
        RunSeconds(6f);

        Assert.Equal([point], arrivals);
        Assert.Equal(reached, Quendo.Position.X, 0.55f);
        Assert.False(PlayerFinder.BlockMovement!.MovementLockState.IsLocked);
    }

    [Fact]
    public void A_walk_to_a_point_that_vanishes_gives_back_control_and_the_speed_from_before_the_first_request()
    {
        var arrivals = Record<OnPlayerReachesPointMessage, Transform?>(message => message.TargetPoint);
        var point = Marker(Start - Vector3.Right * 15f);
        // A speed set by hand shows what is restored. The second request comes while the first
        // walk is under way, so saving the speed again at that moment would bring back the walk's
        // own speed and not 3.
        Agent.Speed = 3f;

        WalkTo(Marker(Start + Vector3.Right * 15f));
        WalkTo(point);
        RunSeconds(0.5f);
        point.SceneObject.Destroy();
        RunSeconds(0.5f);

        // A vanished target counts as no arrival, yet the lock and the speed must be given back as
        // they are after one.
        Assert.Empty(arrivals);
        Assert.Equal(3f, Agent.Speed);
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void The_horse_is_faster_and_every_change_is_announced()
    {
        var changes = Record<OnPlayerMovementStateChangedMessage, string>(message =>
            $"{message.PreviousState}>{message.NextState}"
        );

        Messages.Publish<OnPlayerMountedHorseMessage>();
        // Mounting twice is deliberate: the repeat is announced too, as OnHorse>OnHorse, so
        // listeners can't take a message as proof that the state differs.
        Messages.Publish<OnPlayerMountedHorseMessage>();
        var riding = Agent.Speed;
        Messages.Publish<OnPlayerDismountedHorseMessage>();

        Assert.Equal((7f, 4.8f), (riding, Agent.Speed));
        Assert.Equal(["OnFoot>OnHorse", "OnHorse>OnHorse", "OnHorse>OnFoot"], changes);
    }

    [Fact]
    public void A_portal_moves_only_the_character_it_names_and_fast_travel_faces_the_camera()
    {
        var portal = new Exit(Marker(Start + Vector3.Right * 18f));
        portal.TeleportPosition.Angles = new(0f, 90f, 0f);

        // The destination is the same in both sends and only the id differs, so a player who stays
        // at Start shows that the id is checked.
        Send(new NpcUniqueId { Id = "dog" });
        Near.Equal(Start, Quendo.Position, 0.1f);

        Send(AssetCatalog.Load<NpcUniqueId>("player/quendo"));
        Near.Equal(portal.TeleportPosition.Position, Quendo.Position);
        Near.Equal(Vector3.Right, Quendo.Forward);
        // The player has jumped 18 m; a camera within 2 m of his x shows that it came along.
        Assert.Equal(Quendo.Position.X, Camera.Main!.Transform.Position.X, 2f);

        Messages.Publish<OnFastTravelRequested>(message => message.NextPoint = TravelPost(Start));
        RunSeconds(1f);
        Near.Equal(Start, Quendo.Position);
        Near.Equal(-Vector3.Forward, Quendo.Forward);

        void Send(NpcUniqueId character)
        {
            Messages.Publish<OnTeleportRequestedMessage>(message =>
                (message.Destination, message.NpcUniqueId, message.RotateToDestination) = (portal, character, true)
            );
            RunSeconds(1f);
        }
    }

    [Fact]
    public void The_boat_stands_for_the_player_from_boarding_until_landing()
    {
        var boat = Marker(Start);
        var shore = Start + Vector3.Forward * 5f;
        // With no boat transform set, the transition must do nothing. The same call succeeds once
        // SetBoatTransform has run.
        FishingService.TransitionToBoat(delayJumpBoat: 0.75f);
        Assert.False(FishingService.IsPlayerOnBoat);

        FishingService.SetBoatTransform(boat);
        FishingService.TransitionToBoat(delayJumpBoat: 0.75f);
        Assert.Equal(("Boat", boat), (FishingService.PlayerOrBoatTag, FishingService.PlayerOrBoatTransform));
        Assert.False(AnswersKeys());

        FishingService.TransitionToCharacter(shore, delayJumpBoat: 0.5f);
        Messages.Publish<OnLeaveBoatVisualTransitionCompleteMessage>(message => message.FinalPosition = shore);
        // A second completion with another position must be ignored: the player stays on the shore
        // and is not moved to Start.
        Messages.Publish<OnLeaveBoatVisualTransitionCompleteMessage>(message => message.FinalPosition = Start);
        Assert.Equal(("Player", Quendo), (FishingService.PlayerOrBoatTag, FishingService.PlayerOrBoatTransform));
        Near.Equal(shore, Quendo.Position);

        // The 0.6 s outlasts the landing delay of 0.5 s, so the keys work again. AnswersKeys
        // itself takes 0.4 s, so boarding is still refused about 1 s after landing and allowed
        // about 1.6 s after it.
        RunSeconds(0.6f);
        Assert.True(AnswersKeys());
        Assert.False(PlayerFinder.PlayerController!.CanEnterBoat);
        RunSeconds(0.6f);
        Assert.True(PlayerFinder.PlayerController.CanEnterBoat);
    }

    private sealed record Exit(Transform TeleportPosition) : ITeleportDestination;
}
