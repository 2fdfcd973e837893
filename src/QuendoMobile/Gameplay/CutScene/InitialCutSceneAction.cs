using Vornale.LevelSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Plays a cutscene when a scene load completes: with a save beside it, once for good.</summary>
public sealed class InitialCutSceneAction : CutSceneAction
{
    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<SceneLoadCompletedMessage>(() => Play());
    }
}
