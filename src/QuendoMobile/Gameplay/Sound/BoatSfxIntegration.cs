/*
 * Starts and stops two emitters on messages, and moves both each frame while the player is aboard.
 * The hull sound follows what FishingService says, asked again on each boat message and once at
 * the start. The puddle sound starts on its message, but a stop only raises a flag; EachFrame then
 * runs the timer down and silences it, unless a new start lowers the flag first.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Puddle;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>The sounds of the boat: water on the hull while the player is aboard, and the puddle sucker at work.</summary>
public sealed class BoatSfxIntegration : Component
{
    [Authored]
    private SoundEmitter? playerOnBoatSfx;

    [Authored]
    private SoundEmitter? puddleSuckingSfx;

    /// <summary>Bridges the short gaps between one puddle and the next.</summary>
    [Authored]
    private float delayToStopPuddleSuckingSfx = 2f;

    private float delayToStopPuddleSuckingTimer;
    private bool stopPuddleSucking;

    protected override void WhenStarted()
    {
        this.Listen<OnRequestTransitionToBoatMessage>(SoundBoatIfAboard);
        this.Listen<OnRequestTransitionToCharacterMessage>(SoundBoatIfAboard);
        this.Listen<OnBoatStateRestored>(SoundBoatIfAboard);
        this.Listen<OnPuddleSuckingStartedMessage>(OnSuckingStarted);
        this.Listen<OnPuddleSuckingStoppedMessage>(() => stopPuddleSucking = true);
        // The player may already be aboard, with no message still to come, so the present state is
        // taken now.
        SoundBoatIfAboard();
    }

    protected override void EachFrame()
    {
        if (FishingService.IsPlayerOnBoat && PlayerFinder.PlayerTransform.IsAlive)
        {
            playerOnBoatSfx?.MoveTo(FishingService.PlayerOrBoatTransform);
            puddleSuckingSfx?.MoveTo(FishingService.PlayerOrBoatTransform);
        }
        if (!stopPuddleSucking)
            return;

        // Runs only between a stop and the next start. With the default 2, a start 1.5 seconds
        // after the stop finds 0.5 left and puts it back to 2, so the sound is not cut.
        delayToStopPuddleSuckingTimer -= Time.Delta;
        if (delayToStopPuddleSuckingTimer <= 0f)
        {
            puddleSuckingSfx?.Stop();
            stopPuddleSucking = false;
        }
    }

    private void SoundBoatIfAboard()
    {
        if (FishingService.IsPlayerOnBoat)
            playerOnBoatSfx?.PlayUnlessPlaying();
        else
            playerOnBoatSfx?.Stop();
    }

    private void OnSuckingStarted()
    {
        delayToStopPuddleSuckingTimer = delayToStopPuddleSuckingSfx;
        stopPuddleSucking = false;
        puddleSuckingSfx?.PlayUnlessPlaying();
    }
}
