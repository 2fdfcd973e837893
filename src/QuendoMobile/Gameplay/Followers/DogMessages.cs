using QuendoMobile.Gameplay.Harvesting;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>News of the dog and one of its holes.</summary>
public abstract class BaseDogHoleMessage : BaseMessage
{
    public HarvestableSource? DogHole;

    public override void OnReset() => DogHole = null;
}

/// <summary>A hole that the player tapped has joined the dog's queue.</summary>
public sealed class SendDogToHoleMessage : BaseDogHoleMessage;

/// <summary>The dog has started digging.</summary>
public sealed class DogReachedHoleMessage : BaseDogHoleMessage;

/// <summary>The dog is on its way back to the player. After a restore or a cancel, no hole is named.</summary>
public sealed class DogReturnedToPlayerMessage : BaseDogHoleMessage;
