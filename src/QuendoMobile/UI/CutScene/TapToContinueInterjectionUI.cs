/*
 * Two cutscene messages drive the screen through its UI state: the wait for a tap activates
 * UiStateToShow, and the resume message deactivates it, whoever published it. The tap itself is
 * not read here.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.CutScene;

/// <summary>The screen that is open while a cutscene waits for a tap.</summary>
public sealed class TapToContinueInterjectionUI : UIScreen
{
    public void Show(TapToContinueCutStartSceneMessage message) => UIService.ActivateState(UiStateToShow);

    public void Hide(OnResumeCutSceneMessage message) => UIService.DeactivateState(UiStateToShow);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<TapToContinueCutStartSceneMessage>(message => Show(message));
        this.Listen<OnResumeCutSceneMessage>(message => Hide(message));
    }
}
