/*
 * Wraps the SoundEmitter found on its own object at creation in two functions for game events,
 * which a subclass can also hook to messages, as FogSfxIntegration does. Without an emitter,
 * neither makes or stops a sound.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Lets game events play and stop the emitter on this object.</summary>
public class SoundGameEvent : Component
{
    [Authored]
    private bool followPlayer;

    private SoundEmitter? soundEvent;

    [GameFunction]
    public void PlaySound()
    {
        if (followPlayer && PlayerFinder.PlayerTransform is { } player)
            Transform.Position = player.Position;
        soundEvent?.Play();
    }

    [GameFunction]
    public void Stop() => soundEvent?.Stop();

    protected override void WhenCreated() => soundEvent = GetComponent<SoundEmitter>();
}
