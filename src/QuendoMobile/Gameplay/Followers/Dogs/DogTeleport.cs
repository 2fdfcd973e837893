/*
 * Brings a following dog to the player's destination after a portal or fast travel request. Both
 * handlers end in ComeAlong, which frees the dog from its holes, works out where it lands beside
 * the player and starts the delayed move.
 */
using QuendoMobile.Core;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>Takes a following dog along through portals and on fast travels, on the side of the player where it was.</summary>
[StartOrder(StartOrders.DogTeleport)]
public sealed class DogTeleport : NpcTeleporter
{
    [Authored]
    private FollowerController followerController = null!;

    [Authored]
    private float maxFollowOffsetDistance = 2f;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnFastTravelRequested>(OnFastTravel);
    }

    /// <summary>
    /// Without RotateToDestination the dog gets the rotation it has at the time of the request;
    /// fast travel passes null, so PlaceAt keeps the one it has on arrival.
    /// </summary>
    protected override void HandleTeleportRequested(OnTeleportRequestedMessage message)
    {
        if (IsNamedBy(message) && message.Destination?.TeleportPosition is { } exit)
            ComeAlong(exit.Position, message.Delay, message.RotateToDestination ? exit.Rotation : Transform.Rotation);
    }

    protected override IEnumerator<Wait> DelayedTeleport(Vector3 position, float delay, Quaternion? rotation)
    {
        yield return Wait.Seconds(delay);
        followerController.PlaceAt(position, rotation);
    }

    private void OnFastTravel(OnFastTravelRequested travel)
    {
        if (travel.NextPoint is { } point)
            ComeAlong(point.TeleportPosition.Position, travel.DelayToTeleport, null);
    }

    private void ComeAlong(Vector3 arrival, float delay, Quaternion? rotation)
    {
        // A dog busy with a hole still counts as following, so it comes along too.
        if (!followerController.IsFollowing || PlayerFinder.PlayerTransform is not { IsAlive: true } player)
            return;

        (followerController as DogController)?.CancelAllCommands();
        // Measured now, before the delay and the player's jump. With a limit of 2, a dog 5 metres
        // behind lands 2 metres behind, and one 1.5 metres behind keeps its distance.
        var offset = (followerController.Transform.Position - player.Position).ClampLength(maxFollowOffsetDistance);
        StartRoutine(DelayedTeleport(arrival + offset, delay, rotation));
    }
}
