using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals;

/// <summary>News of one animal.</summary>
public abstract class BaseAnimalMessage : BaseMessage
{
    public AnimalEntity? Animal;

    public override void OnReset() => Animal = null;

    internal static void Publish<T>(AnimalEntity animal)
        where T : BaseAnimalMessage, new() =>
        Messages.Publish<T, AnimalEntity>(animal, static (message, subject) => message.Animal = subject);
}

/// <summary>The animal has entered a state of its graph. Sounds, visuals and screens key on the state's name.</summary>
public sealed class OnAnimalStateChangedMessage : BaseAnimalMessage
{
    public FsmState? NewState;

    public override void OnReset() => (Animal, NewState) = (null, null);
}

/// <summary>Sent in every frame in which the handling time grows or drains.</summary>
public sealed class OnAnimalInteractionTimeChangedMessage : BaseAnimalMessage
{
    public float InteractionTime;
    public float TotalInteractionTime;

    public override void OnReset() => (Animal, InteractionTime, TotalInteractionTime) = (null, 0f, 0f);
}

/// <summary>Sent in every frame that a fleeing animal spends being handled inside the player's circle.</summary>
public sealed class OnAnimalEnteredPlayerArea : BaseAnimalMessage;

/// <summary>Sent in every frame once a fleeing animal has stayed outside the player's circle for its grace time.</summary>
public sealed class OnAnimalExitedPlayerArea : BaseAnimalMessage;

/// <summary>Sent in every frame of an animal's rest.</summary>
public sealed class OnAnimalExhaustTimerChangedMessage : BaseAnimalMessage
{
    public float CurrentExhaustTime;
    public float MaxExhaustTime;

    public override void OnReset() => (Animal, CurrentExhaustTime, MaxExhaustTime) = (null, 0f, 0f);
}

/// <summary>The player has picked the animal up, added it to the crowd or set it running for its pen.</summary>
public sealed class OnAnimalHandledMessage : BaseAnimalMessage
{
    public AnimalType AnimalType;

    public override void OnReset() => (Animal, AnimalType) = (null, AnimalType.None);
}

/// <summary>On its way into a processor, the animal has come to its manager's final point.</summary>
public sealed class OnAnimalReachedProcessorFinalPointMessage : BaseAnimalMessage;
