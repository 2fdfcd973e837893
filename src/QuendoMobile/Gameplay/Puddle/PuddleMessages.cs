using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>News of one floating piece of a puddle.</summary>
public abstract class BasePuddlePieceMessage : BaseMessage
{
    public PuddlePiece? Piece;

    public override void OnReset() => Piece = null;
}

/// <summary>A piece has grown back to its full size.</summary>
public sealed class OnPuddlePieceSpawnMessage : BasePuddlePieceMessage;

/// <summary>A piece has begun to drift off and shrink.</summary>
public sealed class OnPuddlePieceDespawnMessage : BasePuddlePieceMessage;

/// <summary>News of a whole puddle.</summary>
public abstract class BasePuddleControllerMessage : BaseMessage
{
    public PuddleController? Puddle;

    public override void OnReset() => Puddle = null;
}

/// <summary>The puddle's source has grown back, and its pieces with it.</summary>
public sealed class OnPuddleStartSpawnMessage : BasePuddleControllerMessage;

/// <summary>The puddle's source has been worn away: the water there is clean.</summary>
public sealed class OnPuddleCleanedMessage : BasePuddleControllerMessage;

/// <summary>The cleaner asks the boat to sail at this share of its speed.</summary>
public sealed class OnPuddleSpeedModifierRequestMessage : BaseMessage
{
    public float SpeedModifier = 1f;

    public override void OnReset() => SpeedModifier = 1f;
}

/// <summary>The boat's cleaner can now be used.</summary>
public sealed class OnPuddleCleanerUnlockedMessage : BaseMessage;
