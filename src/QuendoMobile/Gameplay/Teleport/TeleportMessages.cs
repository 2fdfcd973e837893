using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>Asks the <see cref="NpcTeleporter"/> of one character to move it.</summary>
public sealed class OnTeleportRequestedMessage : BaseMessage
{
    private const float DefaultDelay = 0.5f;

    public ITeleportDestination? Destination;
    public float Delay = DefaultDelay;
    public bool RotateToDestination;
    public NpcUniqueId? NpcUniqueId;

    public override void OnReset() =>
        (Destination, Delay, RotateToDestination, NpcUniqueId) = (null, DefaultDelay, false, null);
}

/// <summary>The teleport service has started.</summary>
public sealed class OnTeleportServiceInitializedMessage : BaseMessage;
