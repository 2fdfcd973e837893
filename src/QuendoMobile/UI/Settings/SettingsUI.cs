/*
 * Connects the settings widgets to the saved record and to the systems that act on them. Show
 * loads the record into the widgets, while clicks and OnSelect events carry choices the other way:
 * haptics, language and HUD side are stored here, and quality and frame rate only go out as
 * messages. Selectors are filled through Select, which raises no event, so showing the screen does
 * not count as a choice. Without a record the widgets are left as they are.
 */
using QuendoMobile.Core.Haptics;
using QuendoMobile.Core.Performance;
using QuendoMobile.Core.Saving;
using Vornale.Engine.Localization;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Settings;

/// <summary>The settings screen. It reads the saved settings each time it shows, and each choice applies at once.</summary>
public sealed class SettingsUI : UIScreen
{
    private const int LowFramerate = 30;
    private const int HighFramerate = 60;

    [Authored]
    private QuendoSettingsSave quendoSettingsSave = null!;

    [Authored]
    private Button turnOnHapticsButton = null!;

    [Authored]
    private Button turnOffHapticsButton = null!;

    [Authored]
    private SelectOptionUI languageSelectOptionUI = null!;

    [Authored]
    private SelectOptionUI qualitySelectOptionUI = null!;

    [Authored]
    private SelectOptionUI fpsSelectOptionUI = null!;

    [Authored]
    private Button hudLeftElementButton = null!;

    [Authored]
    private Button hudRightElementButton = null!;

    [Authored]
    private Button quitGameButton = null!;

    [Authored, UIState]
    private string quitGameId = "";

    private SettingsSaveData? Record => quendoSettingsSave.SettingsSaveData;

    public override void Show()
    {
        base.Show();
        if (Record is not { } record)
            return;

        HandleHaptics(record.IsVibrationEnabled);
        quendoSettingsSave.ApplyLanguage();
        // Shows the locale now selected, read after the saved language has been applied, not the
        // index in the record.
        languageSelectOptionUI.Select(Locales.SelectedIndex);
        qualitySelectOptionUI.Select(record.QualityLevel);
        // Option 0 stands for 30 and option 1 for 60, matching OnFpsSelected. A saved rate other
        // than 30 also shows as option 1.
        fpsSelectOptionUI.Select(record.TargetFramerate == LowFramerate ? 0 : 1);
        SetupHudElementSettings(record);
        HandleHapticsButtons(HapticsVibratorIntegration.MustVibrate);
    }

    protected override void WhenCreated()
    {
        this.OnClick(turnOnHapticsButton, OnHapticsButtonClicked);
        this.OnClick(turnOffHapticsButton, OnHapticsButtonClicked);
        languageSelectOptionUI.OnSelect += OnLanguageSelected;
        qualitySelectOptionUI.OnSelect += OnQualitySelected;
        fpsSelectOptionUI.OnSelect += OnFpsSelected;
        this.OnClick(hudLeftElementButton, OnHudLeftElements);
        this.OnClick(hudRightElementButton, OnHudRightElements);
        this.OnClick(quitGameButton, OpenQuitGameScreen);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (Record is not { } record)
            return;

        // The saved choices hold from the start, whether or not the screen is ever opened.
        HapticsVibratorIntegration.SetMustVibrate(record.IsVibrationEnabled);
        SetupHudElementSettings(record);
    }

    /// <summary>
    /// The selectors' events are plain C# events, so each handler added in WhenCreated has to be
    /// removed here.
    /// </summary>
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        languageSelectOptionUI.OnSelect -= OnLanguageSelected;
        qualitySelectOptionUI.OnSelect -= OnQualitySelected;
        fpsSelectOptionUI.OnSelect -= OnFpsSelected;
    }

    /// <summary>
    /// The index is cast straight to the enum, so the order of the authored options must match the
    /// enum's values.
    /// </summary>
    private static void OnQualitySelected(int index) =>
        Messages.Publish<OnChangeQualityMessage>(message =>
            message.QualityLevel = (ChangeQualitySettings.QualityLevel)index
        );

    private static void OnFpsSelected(int index) =>
        Messages.Publish<OnChangeFPSMessage>(message =>
            message.TargetFramerate = index == 0 ? LowFramerate : HighFramerate
        );

    private void OnLanguageSelected(int index)
    {
        // A locale that cannot be selected is neither stored nor announced.
        if (!QuendoSettingsSave.TrySelectLocale(index))
            return;

        // Without a record the new language still applies and is announced; only the storing is
        // skipped.
        if (Record is { } record)
            quendoSettingsSave.Store(ref record.CurrentLanguageIndex, index);
        Messages.Publish<OnLanguageChangedMessage>();
    }

    private void OnHapticsButtonClicked()
    {
        // Both buttons share this handler, which flips the current state whichever was pressed: if
        // vibration is on, enabled becomes false and the "turn on" button is shown next.
        var enabled = !HapticsVibratorIntegration.MustVibrate;
        HandleHapticsButtons(enabled);
        HandleHaptics(enabled);
    }

    private void HandleHaptics(bool enabled)
    {
        if (Record is { } record)
            quendoSettingsSave.Store(ref record.IsVibrationEnabled, enabled);

        if (enabled)
            HapticsVibratorIntegration.ActiveVibration();
        else
            HapticsVibratorIntegration.DeactivateVibration();
    }

    private void HandleHapticsButtons(bool enabled)
    {
        // Only the button for the opposite action stays active, so the pair acts as one toggle.
        turnOnHapticsButton.SceneObject.SetActive(!enabled);
        turnOffHapticsButton.SceneObject.SetActive(enabled);
    }

    private void SetupHudElementSettings(SettingsSaveData record) => SetHudSide(record.IsHudElementsOnRight);

    private void OnHudLeftElements() => SetHudSide(isRight: false);

    private void OnHudRightElements() => SetHudSide(isRight: true);

    /// <summary>
    /// Start, Show and both buttons end here, so loading the saved side also publishes it and
    /// stores the same value again.
    /// </summary>
    private void SetHudSide(bool isRight)
    {
        Messages.Publish<OnChangeHudElementPositionMessage>(message => message.IsRightPosition = isRight);
        HandleHudElementPositionButtons(isRight);
        if (Record is { } record)
            quendoSettingsSave.Store(ref record.IsHudElementsOnRight, isRight);
    }

    private void HandleHudElementPositionButtons(bool isRightPosition)
    {
        // The button for the side in use is disabled, leaving only the other side to choose.
        hudLeftElementButton.Interactable = isRightPosition;
        hudRightElementButton.Interactable = !isRightPosition;
    }

    private void OpenQuitGameScreen()
    {
        // Published before the states change, so that the quit screen knows to come back here when
        // the player answers no.
        Messages.Publish<OnOpenQuitGameFromSettingsMessage>();
        UIService.DeactivateState(UiStateToShow);
        UIService.ActivateState(quitGameId);
    }
}
