using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>The player has come to a sprout, which is now the one that a planting is about.</summary>
public sealed class OnSproutTargetChangedMessage : BaseMessage
{
    public Transform? Target;
    public float Weight;
    public float Radius;
    public GameEventId? GameEvent;

    public override void OnReset() => (Target, Weight, Radius, GameEvent) = (null, 0f, 0f, null);
}

/// <summary>A cutscene asks for the game event of that sprout to be raised.</summary>
public sealed class OnSproutGameEventRaisedMessage : BaseMessage;
