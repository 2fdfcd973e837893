using QuendoMobile.Gameplay.Cameras;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.SproutAndDome;

/// <summary>
/// Lets one planting cutscene serve every sprout spot: when its clip asks, it raises the event of the spot that the
/// player came to last.
/// </summary>
public sealed class RaiseCorrectPlantSproutGameEvent : Component
{
    private GameEventId? currentSproutGameEvent;

    protected override void WhenStarted()
    {
        this.Listen<OnSproutTargetChangedMessage>(message => currentSproutGameEvent = message.GameEvent);
        this.Listen<OnSproutGameEventRaisedMessage>(() => currentSproutGameEvent?.Raise());
    }
}
