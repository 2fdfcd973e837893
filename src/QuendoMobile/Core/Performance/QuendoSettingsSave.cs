using QuendoMobile.Core.Saving;
using Vornale.Engine.Localization;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Performance;

/// <summary>The way to the player's settings, which travel inside the main save record.</summary>
public sealed class QuendoSettingsSave : BaseSaver<QuendoSaveData>
{
    private const int NoLanguage = -1;

    private QuendoSaveData? saveData;

    [Authored]
    public bool SetLanguageOnLoad { get; set; }

    /// <summary>Null while there is no main record.</summary>
    public SettingsSaveData? SettingsSaveData
    {
        get
        {
            if (saveData is null)
                Setup();
            return saveData?.SettingsSaveData;
        }
    }

    public void Setup()
    {
        saveData = SaveService?.GetSaveData<QuendoSaveData>();
        if (saveData is null)
            VorDebug.LogError("[QuendoSettingsSave] Save data not found!");
        else
            saveData.SettingsSaveData ??= new();
    }

    /// <summary>Has the record written with the next save.</summary>
    public void Save() => SaveService?.SetDirty();

    /// <summary>Sets a field of the record, and has it saved if that changed it.</summary>
    public void Store<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        Save();
    }

    /// <summary>Selects the saved language. With none saved yet, the one in use becomes the saved one.</summary>
    public void ApplyLanguage()
    {
        if (SettingsSaveData is not { } record)
            return;

        if (record.CurrentLanguageIndex == NoLanguage)
            record.CurrentLanguageIndex = Locales.SelectedIndex;
        TrySelectLocale(record.CurrentLanguageIndex);
    }

    /// <returns>False, with nothing changed, when there is no language of that index.</returns>
    public static bool TrySelectLocale(int index)
    {
        if (index < 0 || index >= Locales.Available.Count)
            return false;

        Locales.SelectedIndex = index;
        return true;
    }

    public override void Load()
    {
        if (SetLanguageOnLoad)
            ApplyLanguage();
        Setup();
        RaiseLoaded();
    }
}
