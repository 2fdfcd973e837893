/*
 * Wires a yes and a no button to leaving or going back. Yes sends the app to the background or
 * quits it, depending on the authored mode. No deactivates this screen's state, and also
 * reactivates the settings state if the settings screen announced itself by message beforehand.
 * That announcement lives in one flag, which is used up by the first No.
 */
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Settings;

/// <summary>Asks whether the player really wants to leave.</summary>
public sealed class QuitGameUIScreen : UIScreen
{
    [Authored]
    private Button yesButton = null!;

    [Authored]
    private Button noButton = null!;

    [Authored, UIState]
    private string settingsId = "";

    [Authored]
    private QuitMode quitMode;

    private bool openedFromSettings;

    /// <summary>What leaving means.</summary>
    public enum QuitMode
    {
        ApplicationQuit,
        MoveTaskToBack,
    }

    protected override void WhenCreated()
    {
        this.OnClick(yesButton, OnYesButtonClicked);
        this.OnClick(noButton, OnNoButtonClicked);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnOpenQuitGameFromSettingsMessage>(() => openedFromSettings = true);
    }

    private static void MoveTaskToBack() => App.MoveToBackground();

    private void OnYesButtonClicked()
    {
        if (quitMode == QuitMode.MoveTaskToBack)
            MoveTaskToBack();
        else
            App.Quit();
    }

    private void OnNoButtonClicked()
    {
        UIService.DeactivateState(UiStateToShow);
        if (!openedFromSettings)
            return;

        // Cleared before going back, so a later opening that sends no message closes without
        // bringing settings up.
        openedFromSettings = false;
        UIService.ActivateState(settingsId);
    }
}

/// <summary>The settings screen is about to give way to the quit pop-up.</summary>
public sealed class OnOpenQuitGameFromSettingsMessage : BaseMessage;
