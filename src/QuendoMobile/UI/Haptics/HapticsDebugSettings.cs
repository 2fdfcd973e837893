/*
 * Lets one vibration pattern at a time be edited and felt at once. On creation the panel clones
 * its template row for every pattern in the database; a click on a row calls SelectItem, which
 * copies the pattern's values into the inputs. Save copies them back into the same asset and plays
 * it.
 */
using QuendoMobile.Core.Haptics;
using Vornale.Engine.UI.Widgets;
using Vornale.Haptics;

namespace QuendoMobile.UI.Haptics;

/// <summary>A panel for trying out vibration patterns. Its edits last for the rest of the run only.</summary>
public sealed class HapticsDebugSettings : Component
{
    [Authored]
    private Button saveButton = null!;

    [Authored]
    private SceneObject settingsContent = null!;

    [Authored]
    private Toggle toggleActiveVibration = null!;

    [Authored]
    private TextInput inputFieldTapAmount = null!;

    [Authored]
    private TextInput inputFieldInterval = null!;

    [Authored]
    private Dropdown dropdownHapticType = null!;

    [Authored]
    private Transform content = null!;

    [Authored]
    private HapticsDebugItem hapticsDebugItem = null!;

    [Authored]
    private VibrationDataDB vibrationDataDB = null!;

    /// <summary>
    /// Null while nothing is selected, and Save then returns without a change.
    /// </summary>
    private VibrationDataAsset? currentVibrationDataAsset;

    public void SelectItem(VibrationDataAsset asset)
    {
        currentVibrationDataAsset = asset;
        toggleActiveVibration.IsOn = asset.IsActive;
        inputFieldInterval.Text = asset.Data.MultipleInterval.ToString();
        inputFieldTapAmount.Text = asset.Data.MultipleAmount.ToString();
        dropdownHapticType.SelectedIndex = (int)asset.Data.Haptic;
        settingsContent.SetActive(true);
    }

    public void Save()
    {
        if (currentVibrationDataAsset is not { } asset)
            return;

        asset.IsActive = toggleActiveVibration.IsOn;
        // Text that is no int, such as "abc" or 3000000000, fails to parse and leaves the asset's
        // earlier value in place.
        if (int.TryParse(inputFieldInterval.Text, out var interval))
            asset.Data.MultipleInterval = interval;
        if (int.TryParse(inputFieldTapAmount.Text, out var amount))
            asset.Data.MultipleAmount = amount;
        asset.Data.Haptic = (VibrationPreset)dropdownHapticType.SelectedIndex;
        HapticsVibratorIntegration.VibrateWithDB(asset, this);
    }

    protected override void WhenCreated()
    {
        this.OnClick(saveButton, Save);
        // The names come in order of value, so an index matches its preset only while
        // VibrationPreset counts up from 0 without gaps.
        dropdownHapticType.SetOptions(Enum.GetNames<VibrationPreset>());
        foreach (var asset in vibrationDataDB.VibrationDataAssets)
            Cloner
                .Instantiate(hapticsDebugItem.SceneObject, content)
                .GetComponent<HapticsDebugItem>()!
                .SetSettings(asset);
        // The template goes last, because each row is cloned from it.
        hapticsDebugItem.SceneObject.Destroy();
    }

    protected override void WhenEnabled()
    {
        // Each enabling drops the selection, so the editor stays hidden until a row is clicked
        // again.
        currentVibrationDataAsset = null;
        settingsContent.SetActive(false);
    }
}
