using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Sound;
using Vornale.Engine.Audio;
using Vornale.Engine.Rendering.Particles;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers.Swapping;

/// <summary>
/// Puffs and plays a sound where the player and the dog stand whenever they trade looks among the sheep, and again
/// when they trade back, so that the player sees whom he now steers.
/// </summary>
public sealed class CharacterSwapEffects : Component
{
    [Authored]
    private ParticleEmitter? atPlayer;

    [Authored]
    private ParticleEmitter? atFollower;

    [Authored]
    private SoundEmitter? onSwap;

    [Authored]
    private SoundEmitter? onSwapBack;

    private bool isAmongSheep;

    protected override void WhenStarted()
    {
        this.Listen<OnPlayerSwapRequestedMessage>(OnSwapped);
        this.Listen<OnPlayerRevertRequestedMessage>(OnSwappedBack);
    }

    private void OnSwapped(OnPlayerSwapRequestedMessage swap)
    {
        if (swap.SwappedAnimalType != AnimalType.Sheep)
            return;

        isAmongSheep = true;
        Play(onSwap);
    }

    // Getting off the horse reverts a look too, and has a sound of its own.
    private void OnSwappedBack()
    {
        if (!isAmongSheep)
            return;

        isAmongSheep = false;
        Play(onSwapBack);
    }

    private void Play(SoundEmitter? sound)
    {
        Puff(atPlayer, PlayerFinder.PlayerTransform);
        Puff(atFollower, PlayerFinder.FollowerTransform);
        sound?.PlayAt(PlayerFinder.PlayerTransform);
    }

    private static void Puff(ParticleEmitter? puff, Transform? at)
    {
        if (puff is null || at is not { IsAlive: true })
            return;

        puff.Transform.Position = at.Position;
        puff.Play();
    }
}
