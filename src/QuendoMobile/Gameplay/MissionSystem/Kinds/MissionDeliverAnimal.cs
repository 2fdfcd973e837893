/*
 * Adds one to the progress when a living animal of a listed species enters a processor. The rows
 * go to the base class, which sums them into one goal and matches species against them. As the
 * counter is shared, rows of 2 and 3 can be met by five animals of either species.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Asks the player to settle animals in their nests or pens.</summary>
public sealed class MissionDeliverAnimal : AnimalCountingMission
{
    [Authored]
    private List<AnimalRequirement> animalRequirementsToHandle = [];

    protected override IEnumerable<(AnimalType Type, int Count)> Rows =>
        animalRequirementsToHandle.Select(row => (row.AnimalType, row.RequiredDeliveryCount));

    protected override void SubscribeToMissionEvents() =>
        Messages.Subscribe<OnAnimalEnteredProcessorMessage>(OnAnimalDelivered);

    protected override void UnsubscribeFromMissionEvents() =>
        Messages.Unsubscribe<OnAnimalEnteredProcessorMessage>(OnAnimalDelivered);

    private void OnAnimalDelivered(OnAnimalEnteredProcessorMessage message)
    {
        // An animal that is gone by the time the message is handled is not counted, and its type
        // is not read.
        if (message.Animal.IsAlive)
            Count(message.Animal.AnimalType);
    }

    /// <summary>A number of animals of one species.</summary>
    public record struct AnimalRequirement(
        [property: Authored] AnimalType AnimalType,
        [property: Authored] int RequiredDeliveryCount
    )
    {
        public readonly bool IsValid => RequiredDeliveryCount > 0;
    }
}
