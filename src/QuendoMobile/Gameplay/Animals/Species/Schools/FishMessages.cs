using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Species.Schools;

/// <summary>News of one fish.</summary>
public abstract class BaseFishMessage : BaseMessage
{
    public Fish? Fish;

    public override void OnReset() => Fish = null;

    internal static void Publish<T>(Fish fish)
        where T : BaseFishMessage, new() =>
        Messages.Publish<T, Fish>(fish, static (message, subject) => message.Fish = subject);
}

/// <summary>A school has put a new fish in the water.</summary>
public sealed class OnFishSpawnedMessage : BaseFishMessage
{
    public FishSchoolArea? FishSchool;

    public override void OnReset() => (Fish, FishSchool) = (null, null);
}

/// <summary>The fish has entered a state of its graph.</summary>
public sealed class OnFishStateChangedMessage : BaseFishMessage
{
    public FsmState? NewState;

    public override void OnReset() => (Fish, NewState) = (null, null);
}

/// <summary>The fish has taken the hook of one of the boat's rods.</summary>
public sealed class OnFishBeingCapturedMessage : BaseFishMessage;

/// <summary>The fish has been landed, and is on its way into the boat.</summary>
public sealed class OnFishCapturedMessage : BaseFishMessage
{
    public bool Success;

    public override void OnReset() => (Fish, Success) = (null, false);
}

/// <summary>The fish has stopped fleeing without being caught.</summary>
public sealed class OnFishReleasedMessage : BaseFishMessage;
