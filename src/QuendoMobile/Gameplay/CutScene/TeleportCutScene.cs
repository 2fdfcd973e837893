using QuendoMobile.Gameplay.FastTravel;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Plays a cutscene for every fast travel.</summary>
public sealed class TeleportCutScene : CutSceneByMessageBase<CutSceneMessage>
{
    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnFastTravelRequested>(() => Play());
    }
}
