using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>The <see cref="FishingService"/> has started.</summary>
public sealed class OnFishingServiceInitialized : BaseMessage;

/// <summary>A boat has registered with the <see cref="FishingService"/>.</summary>
public sealed class OnBoatTransformSet : BaseMessage;

/// <summary>Who is aboard has been read from the save.</summary>
public sealed class OnBoatStateRestored : BaseMessage
{
    public bool IsPlayerOnBoat;
    public bool IsFollowerOnBoat;

    public override void OnReset() => IsPlayerOnBoat = IsFollowerOnBoat = false;
}

/// <summary>The player is boarding, and already counts as aboard.</summary>
public sealed class OnRequestTransitionToBoatMessage : BaseMessage
{
    public BoatController? Boat;

    public override void OnReset() => Boat = null;
}

/// <summary>The player is landing, and already counts as ashore.</summary>
public sealed class OnRequestTransitionToCharacterMessage : BaseMessage
{
    public BoatController? Boat;
    public Vector3 CharacterPosition;
    public bool HasFollower;

    public override void OnReset() => (Boat, CharacterPosition, HasFollower) = (null, Vector3.Zero, false);
}

/// <summary>Every jump of a landing has ended, at these places.</summary>
public sealed class OnLeaveBoatVisualTransitionCompleteMessage : BaseMessage
{
    public Vector3 FinalPosition;
    public Quaternion FinalRotation = Quaternion.Identity;
    public Vector3 FinalFollowerPosition;
    public Quaternion FinalFollowerRotation = Quaternion.Identity;

    public override void OnReset()
    {
        FinalPosition = FinalFollowerPosition = Vector3.Zero;
        FinalRotation = FinalFollowerRotation = Quaternion.Identity;
    }
}
