using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Gives animals a voice when they enter certain states.</summary>
public sealed class AnimalsSfxIntegration : Component, IAnimalStateTable
{
    [Authored]
    private AnimalSfxData[] animalSfxEvents = [];

    IEnumerable<AnimalStateCue> IAnimalStateTable.Cues => animalSfxEvents;

    protected override void WhenStarted() => this.Listen<OnAnimalStateChangedMessage>(OnAnimalStateChanged);

    private void OnAnimalStateChanged(OnAnimalStateChangedMessage change)
    {
        foreach (var row in animalSfxEvents)
        {
            if (row.Matches(change))
                row.SfxEvent?.PlayAt(row.FollowPlayer ? PlayerFinder.PlayerTransform : change.Animal);
        }
    }

    /// <summary>The sound for one state of one species.</summary>
    public sealed class AnimalSfxData : AnimalStateCue
    {
        [Authored]
        public SoundEmitter? SfxEvent { get; init; }

        /// <summary>Whether it is heard from the player's place instead of the animal's.</summary>
        [Authored]
        public bool FollowPlayer { get; init; }
    }
}
