using QuendoMobile.Gameplay.Animals;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Asks the player to catch animals: to pick them up, gather them or send them to their pen.</summary>
public sealed class MissionHandleAnimal : AnimalCountingMission
{
    [Authored]
    private List<AnimalRequirement> animalRequirementsToHandle = [];

    protected override IEnumerable<(AnimalType Type, int Count)> Rows =>
        animalRequirementsToHandle.Select(row => (row.AnimalType, row.RequiredHandleCount));

    protected override void SubscribeToMissionEvents() => Messages.Subscribe<OnAnimalHandledMessage>(OnAnimalHandled);

    protected override void UnsubscribeFromMissionEvents() =>
        Messages.Unsubscribe<OnAnimalHandledMessage>(OnAnimalHandled);

    private void OnAnimalHandled(OnAnimalHandledMessage message) => Count(message.AnimalType);

    /// <summary>A number of animals of one species.</summary>
    public record struct AnimalRequirement(
        [property: Authored] AnimalType AnimalType,
        [property: Authored] int RequiredHandleCount
    )
    {
        public readonly bool IsValid => RequiredHandleCount > 0;
    }
}
