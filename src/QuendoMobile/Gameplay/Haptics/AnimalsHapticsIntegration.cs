/*
 * Turns three happenings into vibrations: an animal changing state, the dog reaching a hole and
 * the player getting a listed item. The first two arrive as messages hooked up in WhenStarted,
 * while the third comes as a direct call to OnPlayerGetItem. Whichever way it comes, it ends in a
 * HapticsPlayEvent, and a pattern left out means silence.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Followers;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates for what the herds and the dog do.</summary>
public sealed class AnimalsHapticsIntegration : Component, IAnimalStateTable
{
    [Authored]
    private AnimalHapticsData[] animalSfxEvents = [];

    [Authored]
    private HapticsPlayEvent? onDogReachedHoleEvent;

    [Authored]
    private List<Item> animalItems = [];

    [Authored]
    private HapticsPlayEvent? onGetAnimalsItems;

    IEnumerable<AnimalStateCue> IAnimalStateTable.Cues => animalSfxEvents;

    public void OnPlayerGetItem(Item item)
    {
        if (animalItems.Contains(item))
            onGetAnimalsItems?.Play();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnAnimalStateChangedMessage>(OnAnimalStateChanged);
        this.PlayOn<DogReachedHoleMessage>(onDogReachedHoleEvent);
    }

    private void OnAnimalStateChanged(OnAnimalStateChangedMessage change)
    {
        // The loop goes on after a match, so two rows that match the same change both play.
        foreach (var row in animalSfxEvents)
        {
            if (row.Matches(change))
                row.HapticsEventEvent?.Play();
        }
    }

    /// <summary>The vibration for one state of one species.</summary>
    public sealed class AnimalHapticsData : AnimalStateCue
    {
        [Authored]
        public HapticsPlayEvent? HapticsEventEvent { get; init; }
    }
}
