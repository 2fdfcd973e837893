using QuendoMobile.Gameplay.Teleport;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.FastTravel;

/// <summary>The player has picked a point to travel to.</summary>
public sealed class OnFastTravelRequested : BaseMessage
{
    public ITeleportDestination? PreviousPoint;
    public ITeleportDestination? NextPoint;
    public float DelayToTeleport = 0.5f;

    public override void OnReset() => PreviousPoint = NextPoint = null;
}
