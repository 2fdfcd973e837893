using QuendoMobile.Gameplay.Fishing;

namespace QuendoMobile.Gameplay.Player.Movement;

/// <summary>Applies the player's movement locks to the boat while the player is aboard.</summary>
public sealed class BlockBoatMovement : BlockPlayerMovement
{
    protected override void OnMovementLockStateChanged(bool isLocked)
    {
        if (FishingService.IsPlayerOnBoat)
            PlayerAgent.BlockMovement(isLocked);
    }
}
