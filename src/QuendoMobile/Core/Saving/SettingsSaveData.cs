using QuendoMobile.Core.Performance;
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving;

/// <summary>The player's own settings, which travel with the save.</summary>
public sealed class SettingsSaveData
{
    public bool IsVibrationEnabled = true;

    [SaveRange(0, 1)]
    public float MusicVolume = 1f;

    [SaveRange(0, 1)]
    public float SFXVolume = 1f;

    [SaveRange(0, (double)ChangeQualitySettings.QualityLevel.High)]
    public int QualityLevel;

    /// <summary>Frames a second; -1 leaves it to the platform.</summary>
    [SaveRange(-1, 1000)]
    public int TargetFramerate = -1;

    /// <summary>An index into the available locales; -1 until one has been chosen.</summary>
    [SaveRange(-1, SaveLimits.LAST_INDEX)]
    public int CurrentLanguageIndex = -1;

    public bool IsHudElementsOnRight;
}
