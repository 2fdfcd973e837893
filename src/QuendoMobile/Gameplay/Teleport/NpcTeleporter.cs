/*
 * Listens from its start for teleport requests and, for those that carry its own id, starts a
 * routine that waits out the delay and then moves the character.
 */
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>Moves its character when a teleport request names it.</summary>
public class NpcTeleporter : Component
{
    [Authored, Shorthand]
    private NpcUniqueId npcUniqueId = null!;

    public NpcUniqueId NpcUniqueId => npcUniqueId;

    protected override void WhenStarted() => this.Listen<OnTeleportRequestedMessage>(HandleTeleportRequested);

    protected bool IsNamedBy(OnTeleportRequestedMessage message) => message.NpcUniqueId == npcUniqueId;

    protected virtual void HandleTeleportRequested(OnTeleportRequestedMessage message)
    {
        if (!IsNamedBy(message) || message.Destination?.TeleportPosition is not { } exit)
            return;

        // The exit is read now, so the routine needs neither the message nor the destination once
        // the delay has begun. A null rotation means that no turn was asked for.
        StartRoutine(DelayedTeleport(exit.Position, message.Delay, message.RotateToDestination ? exit.Rotation : null));
    }

    protected virtual IEnumerator<Wait> DelayedTeleport(Vector3 position, float delay, Quaternion? rotation)
    {
        yield return Wait.Seconds(delay);
        Transform.Position = position;
    }
}
