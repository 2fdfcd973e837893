using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Processors;

/// <summary>News of one pen or nest.</summary>
public abstract class BaseAnimalProcessorMessage : BaseMessage
{
    public AnimalProcessor? Processor;

    public override void OnReset() => Processor = null;
}

/// <summary>News of one animal at a pen or nest.</summary>
public abstract class BaseAnimalProcessedMessage : BaseAnimalProcessorMessage
{
    public AnimalEntity? Animal;

    public override void OnReset() => (Processor, Animal) = (null, null);

    internal static void Publish<T>(AnimalProcessor processor, AnimalEntity? animal)
        where T : BaseAnimalProcessedMessage, new() =>
        Messages.Publish<T, (AnimalProcessor, AnimalEntity?)>(
            (processor, animal),
            static (message, news) => (message.Processor, message.Animal) = news
        );
}

/// <summary>Sent at every contact of the player with a processor that is unlocked and has room.</summary>
public sealed class OnPlayerReachedProcessorMessage : BaseAnimalProcessorMessage;

/// <summary>Sent at every contact of an animal with a processor of its species that is unlocked and has room.</summary>
public sealed class OnAnimalApproachedProcessorMessage : BaseAnimalProcessedMessage;

/// <summary>The animal has reserved a slot and is on its way there.</summary>
public sealed class OnAnimalStartedEntryProcessorMessage : BaseAnimalProcessedMessage;

/// <summary>The animal has settled in its slot.</summary>
public sealed class OnAnimalEnteredProcessorMessage : BaseAnimalProcessedMessage;

/// <summary>The animal's processing time is over. It still occupies its slot.</summary>
public sealed class OnProcessorFinishedMessage : BaseAnimalProcessedMessage;

/// <summary>The animal has rested, and gives up its slot.</summary>
public sealed class OnAnimalLeavingProcessorSlotMessage : BaseMessage
{
    public AnimalEntity? Animal;
    public AnimalProcessorSlot? Slot;

    public override void OnReset() => (Animal, Slot) = (null, null);
}
