using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Raises a game event as the clip begins, and another as it ends.</summary>
public sealed class GameEventClipBehaviour : StartEndBaseClipBehaviour
{
    [Authored]
    public GameEventId? OnStartGameEvent { get; set; }

    [Authored]
    public GameEventId? OnEndGameEvent { get; set; }

    protected override void OnStart() => OnStartGameEvent?.Raise();

    protected override void OnEnd() => OnEndGameEvent?.Raise();
}
