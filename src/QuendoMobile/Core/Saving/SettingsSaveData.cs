namespace QuendoMobile.Core.Saving;

/// <summary>The player's own settings, which travel with the save.</summary>
public sealed class SettingsSaveData
{
    public bool IsVibrationEnabled = true;
    public float MusicVolume = 1f;
    public float SFXVolume = 1f;
    public int QualityLevel;

    /// <summary>Frames a second; -1 leaves it to the platform.</summary>
    public int TargetFramerate = -1;

    /// <summary>An index into the available locales; -1 until one has been chosen.</summary>
    public int CurrentLanguageIndex = -1;

    public bool IsHudElementsOnRight;
}
