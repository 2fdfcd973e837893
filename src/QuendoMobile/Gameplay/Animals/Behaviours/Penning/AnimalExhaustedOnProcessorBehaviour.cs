using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Rests in the slot after processing. Leaving this state is the only thing that frees the slot.</summary>
public sealed class AnimalExhaustedOnProcessorBehaviour : RestingBehaviour
{
    private AnimalProcessorSlot? currentSlot;

    protected override float RestSeconds => Animal.TimeUnavailableOnProcessor;

    protected override void Enter()
    {
        base.Enter();
        currentSlot = Animal.GetComponentInParent<AnimalProcessorSlot>();
        PublishStateChanged();
    }

    protected override void Exit()
    {
        if (currentSlot.IsAlive)
            Messages.Publish<OnAnimalLeavingProcessorSlotMessage>(message =>
                (message.Animal, message.Slot) = (Animal, currentSlot)
            );
        currentSlot = null;
    }
}
