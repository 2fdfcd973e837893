using QuendoMobile.Gameplay.Animals;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player;

/// <summary>The <see cref="PlayerFinder"/> has started.</summary>
public sealed class OnPlayerFinderServiceInitialized : BaseMessage;

/// <summary>A player has registered with the <see cref="PlayerFinder"/>.</summary>
public sealed class OnPlayerFinderTransformSetted : BaseMessage;

/// <summary>The player has mounted or dismounted. The two states may be the same.</summary>
public sealed class OnPlayerMovementStateChangedMessage : BaseMessage
{
    public PlayerController.MovementState PreviousState;
    public PlayerController.MovementState NextState;

    public override void OnReset() => PreviousState = NextState = PlayerController.MovementState.OnFoot;
}

/// <summary>A message about a walk that the game makes the player take.</summary>
public abstract class BasePlayerPointMessage : BaseMessage
{
    public Transform? TargetPoint;

    public override void OnReset() => TargetPoint = null;
}

/// <summary>Asks that the player be walked to a point.</summary>
public sealed class OnPlayerGoesToPointMessage : BasePlayerPointMessage;

/// <summary>The player has come to the point, or as near to it as the ground allows.</summary>
public sealed class OnPlayerReachesPointMessage : BasePlayerPointMessage;

/// <summary>Asks that the player's figure be hidden.</summary>
public sealed class OnHidePlayerMessage : BaseMessage;

/// <summary>Asks that the player's figure be shown again.</summary>
public sealed class OnShowPlayerMessage : BaseMessage;

/// <summary>A message about the player and the pen area of one species.</summary>
public abstract class BasePlayerAnimalAreaMessage : BaseMessage
{
    public AnimalType AnimalType;

    public override void OnReset() => AnimalType = AnimalType.None;
}

/// <summary>The player has walked into a pen area.</summary>
public sealed class OnPlayerEnteredAnimalAreaMessage : BasePlayerAnimalAreaMessage;

/// <summary>The player has left a pen area. The species is that of the area entered last.</summary>
public sealed class OnPlayerExitedAnimalAreaMessage : BasePlayerAnimalAreaMessage;
