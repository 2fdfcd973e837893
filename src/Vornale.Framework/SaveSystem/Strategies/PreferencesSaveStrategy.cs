/*
 * Keeps the record as a JSON string in the preferences, with each save or deletion followed by a
 * flush that reports whether it worked. A stored text that is damaged or comes from a newer
 * version is moved to another key on loading, which frees the main key for the next save.
 */
using System.Text.Json;
using Vornale.SaveSystem.Files;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>Keeps the main record under one key of the preferences.</summary>
public sealed class PreferencesSaveStrategy : BaseSaveStrategy
{
    private const string StoreKey = SaveFileNames.PREFERENCES_KEY;

    public override bool ShouldBeUsedInBackups => false;

    public override bool HasSave() => Preferences.HasKey(StoreKey);

    public override void Load(ISaveData? saveData)
    {
        if (!CanLoad(saveData))
            return;

        // A missing key ends here with false, before anything is parsed, and the record keeps its
        // values.
        HasLoadedSave = HasSave() && TryParse(Preferences.GetString(StoreKey), saveData);
        LogDetail(HasLoadedSave ? "Loaded save data." : "No save found. Using default values.");
    }

    public override bool SaveImmediate(ISaveData? saveData)
    {
        if (!CanSave(saveData))
            return false;

        Preferences.SetString(StoreKey, SaveJson.Serialize(saveData, prettyPrint: false));
        if (!Flush())
            return false;

        LogDetail("Saved data.");
        return true;
    }

    public override void DeleteAll()
    {
        Preferences.DeleteKey(StoreKey);
        if (Flush())
            LogDetail("Deleted save data.");
    }

    public override void SaveWhenQuit() => Flush();

    public override void Shutdown() => Flush();

    public void LogSaveButton() => VorDebug.Log(LogPrefix + Preferences.GetString(StoreKey, "No save is stored."));

    private bool TryParse(string text, ISaveData record)
    {
        try
        {
            // Null means that the text is from a newer version. A list, even an empty one, means
            // that the record was read, and each entry names a value that could not be used.
            if (SaveJson.OverwriteIfNotNewer(record, text) is { } problems)
            {
                foreach (var problem in problems)
                    VorDebug.LogWarning($"{LogPrefix}Could not use a value of the save: {problem}");
                return true;
            }

            SetAside(text, SaveFileNames.NEWER_EXTENSION);
            return Fail("The save was made by a newer version of the game.");
        }
        catch (JsonException error)
        {
            SetAside(text, SaveFileNames.CORRUPT_EXTENSION);
            return Fail($"Failed to load save data: {error.Message}");
        }
    }

    private static void SetAside(string text, string extension)
    {
        // The copy is made before the key is deleted, under a name not yet taken, so that earlier
        // set-aside texts survive.
        Preferences.SetString(SaveFileNames.FreeAsideName(StoreKey, extension, Preferences.HasKey), text);
        Preferences.DeleteKey(StoreKey);
    }

    private bool Flush()
    {
        try
        {
            // Only I/O and access errors become a logged false; other exceptions reach the caller.
            Preferences.Save();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"Failed to save data: {error.Message}");
        }
    }
}
