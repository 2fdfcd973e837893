using QuendoMobile.Gameplay.CutScene.ClipBehaviours;
using Vornale.Engine.Sequencing;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that raises a game event as it begins, and another as it ends.</summary>
public sealed class GameEventClipAsset : TemplateClipAsset<GameEventClipBehaviour>
{
    [Authored]
    private GameEventId? onStartGameEvent;

    [Authored]
    private GameEventId? onEndGameEvent;

    public override ClipBehaviour CreateBehaviour()
    {
        (Template.OnStartGameEvent, Template.OnEndGameEvent) = (onStartGameEvent, onEndGameEvent);
        return base.CreateBehaviour();
    }
}
