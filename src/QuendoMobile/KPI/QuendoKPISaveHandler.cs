using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.KPI;
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.KPI;

/// <summary>Keeps analytics flags in the main save record, so that they go wherever the game's progress goes.</summary>
public sealed class QuendoKPISaveHandler : KPISaveHandler
{
    public static Saves? SaveService => Saves.Service;

    public static QuendoSaveData? SaveData => SaveService?.GetSaveData<QuendoSaveData>();

    public static bool IsReady => SaveData is not null;

    public override bool HasKey(string key) => FindFlag(key) is not null;

    public override int GetInt(string key, int defaultValue) => FindFlag(key)?.Value ?? defaultValue;

    public override void SetInt(string key, int value)
    {
        var record = SaveData;
        if (record is null)
        {
            VorDebug.LogError($"[QuendoKPISaveHandler] Save data not loaded; dropped KPI flag '{key}'.");
            return;
        }

        // A record read from a file that had no list of flags starts one here.
        record.KpisData ??= [];
        var flag = FindFlag(key);
        if (flag is null)
        {
            flag = new KpiFlagSaveData { Key = key };
            record.KpisData.Add(flag);
        }

        flag.Value = value;
        SaveService!.SetDirty();
    }

    public override void DeleteKey(string key)
    {
        var flag = FindFlag(key);
        if (flag is null)
            return;

        SaveData!.KpisData.Remove(flag);
        SaveService!.SetDirty();
    }

    public static KpiFlagSaveData? FindFlag(string key) =>
        SaveData?.KpisData?.Find(flag => flag is not null && flag.Key == key);
}
