/*
 * Plays the sending sounds at the player, and runs a digging sound from the dog's arrival at the
 * hole until it returns or a move to the boat is requested. Messages drive all of it, heard from
 * creation on.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>The sounds of sending the dog to a hole, and of its digging.</summary>
public sealed class DogSfxIntegration : Component
{
    [Authored]
    private SoundEmitter?[] onSendDogToHoleEvents = [];

    [Authored]
    private SoundEmitter? onDogReachHoleEvent;

    protected override void WhenCreated()
    {
        this.Listen<SendDogToHoleMessage>(OnSent);
        this.Listen<DogReachedHoleMessage>(StartDigging);
        this.Listen<DogReturnedToPlayerMessage>(StopDigging);
        this.Listen<OnRequestTransitionToBoatMessage>(StopDigging);
    }

    private void OnSent()
    {
        // Every filled slot plays, not one picked from the list; empty slots are skipped.
        foreach (var emitter in onSendDogToHoleEvents)
            emitter?.PlayAt(PlayerFinder.PlayerTransform);
    }

    private void StartDigging(DogReachedHoleMessage message)
    {
        // Moved before it plays, so that the sound begins at the hole and not where it last was.
        onDogReachHoleEvent?.MoveTo(message.DogHole);
        onDogReachHoleEvent?.PlayUnlessPlaying();
    }

    private void StopDigging() => onDogReachHoleEvent?.Stop();
}
