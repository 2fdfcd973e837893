/*
 * Moves its object onto the player each frame along the ticked axes, and leaves it where it is
 * while no living player is found.
 */
using QuendoMobile.Gameplay.Player;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Copies the player's position along the chosen axes.</summary>
public sealed class GetPlayerPosition : Component
{
    [Authored]
    private bool followX;

    [Authored]
    private bool followY;

    [Authored]
    private bool followZ;

    protected override void EachFrame()
    {
        if (PlayerFinder.PlayerTransform is not { IsAlive: true, Position: var player })
            return;

        var own = Transform.Position;
        // With only followX set, a player at (4, 1, 9) takes an object at (0, 5, 0) to (4, 5, 0).
        Transform.Position = new(followX ? player.X : own.X, followY ? player.Y : own.Y, followZ ? player.Z : own.Z);
    }
}
