using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Sound;
using QuendoMobile.UI.Common;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.CutScene;

/// <summary>Lets one tap go on with a cutscene that waits for it, once its tap-to-continue screen is open.</summary>
public sealed class SkipInputCutScene : TapInputActionUI
{
    [Authored]
    private OpenScreenCommand openScreenCommand = null!;

    private bool isInterjectionEnable;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        CanTap = false;
        openScreenCommand.OnExecuteEvent += Arm;
        UndoWhenDestroyed(() => openScreenCommand.OnExecuteEvent -= Arm);
    }

    protected override void OnTap()
    {
        if (!isInterjectionEnable)
            return;
        isInterjectionEnable = false;
        CanTap = false;
        Messages.Publish<OnResumeCutSceneMessage>();
        Messages.Publish<OnClickGenericButtonMessage>();
    }

    // A finger already down when the screen opens counts as a tap on the next frame.
    private void Arm()
    {
        isInterjectionEnable = true;
        ForgetHeldTouch();
        CanTap = true;
    }
}
