using QuendoMobile.Gameplay.CutScene.ClipBehaviours;
using Vornale.Engine.Sequencing;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that raises a game event as it begins, and another as it ends.</summary>
public sealed class GameEventClipAsset : TemplateClipAsset<GameEventClipBehaviour>, ILastingClip
{
    [Authored]
    private GameEventId? onStartGameEvent;

    [Authored]
    private GameEventId? onEndGameEvent;

    /// <summary>Whether its events change the world, and are raised also when the cutscenes are switched off.</summary>
    [Authored]
    private bool lasting;

    public bool IsLasting => lasting;

    public void DoWithoutPlaying()
    {
        onStartGameEvent?.Raise();
        onEndGameEvent?.Raise();
    }

    public override ClipBehaviour CreateBehaviour()
    {
        (Template.OnStartGameEvent, Template.OnEndGameEvent) = (onStartGameEvent, onEndGameEvent);
        return base.CreateBehaviour();
    }
}
