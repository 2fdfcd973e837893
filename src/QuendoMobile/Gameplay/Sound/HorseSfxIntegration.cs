/*
 * Plays one of two emitters when the player's movement state changes, after moving this object to
 * the player if he is alive.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>The sounds of getting on and off the horse.</summary>
public sealed class HorseSfxIntegration : Component
{
    [Authored]
    private SoundEmitter? onHorseMovementStateChangedEvent;

    [Authored]
    private SoundEmitter? onFootMovementStateChangedEvent;

    protected override void WhenStarted() => this.Listen<OnPlayerMovementStateChangedMessage>(OnMovementStateChanged);

    private void OnMovementStateChanged(OnPlayerMovementStateChangedMessage change)
    {
        if (PlayerFinder.PlayerTransform is { IsAlive: true } player)
            Transform.Position = player.Position;
        // Only the next state counts, so a change between two states that are both off the horse
        // plays the foot sound too.
        var isMounted = change.NextState == PlayerController.MovementState.OnHorse;
        (isMounted ? onHorseMovementStateChangedEvent : onFootMovementStateChangedEvent)?.Play();
    }
}
