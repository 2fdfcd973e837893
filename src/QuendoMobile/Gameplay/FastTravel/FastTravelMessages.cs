using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.FastTravel;

/// <summary>The player has picked a point to travel to.</summary>
public sealed class OnFastTravelRequested : BaseMessage
{
    public FastTravelPoint? PreviousPoint;
    public FastTravelPoint? NextPoint;
    public float DelayToTeleport = 0.5f;

    public override void OnReset() => PreviousPoint = NextPoint = null;
}

/// <summary>Names the fast-travel point that a message is about.</summary>
public abstract class BaseFastTravelMessage : BaseMessage
{
    public FastTravelPoint? FastTravelPoint;

    public override void OnReset() => FastTravelPoint = null;
}

/// <summary>The point the player departs from has been chosen, or cleared.</summary>
public sealed class OnFastTravelPointSelectedMessage : BaseFastTravelMessage;

/// <summary>A point can now be travelled to.</summary>
public sealed class OnFastTravelPointActivatedMessage : BaseFastTravelMessage;

/// <summary>A point can no longer be travelled to.</summary>
public sealed class OnFastTravelPointDeactivatedMessage : BaseFastTravelMessage;

/// <summary>A point has joined or left the list of fast-travel points.</summary>
public sealed class OnFastTravelServiceUpdatedPointsMessage : BaseMessage;
