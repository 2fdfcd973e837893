using QuendoMobile.Gameplay.Animals;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers.Swapping;

/// <summary>The player has taken the look for herding a species: the dog's for sheep, the rider's for cows.</summary>
public sealed class OnPlayerSwapRequestedMessage : BaseMessage
{
    public AnimalType SwappedAnimalType;

    public override void OnReset() => SwappedAnimalType = AnimalType.None;
}

/// <summary>The player has gone back to the normal look.</summary>
public sealed class OnPlayerRevertRequestedMessage : BaseMessage;

/// <summary>The player has taken the dog's look again after a load, and nobody changes places.</summary>
public sealed class OnPlayerSwapRequestedJustVisualMessage : BaseMessage;

/// <summary>The next swap need not wait for the cooldown.</summary>
public sealed class OnPlayerBypassCooldownMessage : BaseMessage;
