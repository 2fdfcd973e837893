using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Carrying;

/// <summary>News of the animals that the player holds.</summary>
public abstract class BaseAnimalStackMessage : BaseMessage
{
    public AnimalStack? Stack;
    public AnimalEntity? Animal;

    public override void OnReset() => (Stack, Animal) = (null, null);
}

/// <summary>The stack has accepted an animal.</summary>
public sealed class OnAnimalStackReceivedAnimalMessage : BaseAnimalStackMessage;

/// <summary>The last animal has left the stack; the message names that one.</summary>
public sealed class OnAnimalStackEmptyMessage : BaseAnimalStackMessage;
