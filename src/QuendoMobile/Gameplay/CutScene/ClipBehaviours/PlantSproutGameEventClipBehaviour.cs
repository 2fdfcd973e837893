using QuendoMobile.Gameplay.Cameras;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Tells the sprout being planted that its moment has come.</summary>
public sealed class PlantSproutGameEventClipBehaviour : StartEndBaseClipBehaviour
{
    protected override void OnStart() => Messages.Publish<OnSproutGameEventRaisedMessage>();
}
