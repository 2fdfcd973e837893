using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;
using Vornale.SaveSystem.Strategies;

namespace QuendoMobile.Core.Saving.DevTools;

/// <summary>The named copies of the main record that testers keep in the data folder.</summary>
internal static class SaveStates
{
    private static readonly string[] LiveFiles =
    [
        SaveFileNames.JSON_SAVE,
        SaveFileNames.JSON_HOT_SAVE,
        SaveFileNames.BINARY_DEBUG,
        Preferences.FileName,
    ];

    public static IEnumerable<string> FileNames =>
        new DirectoryInfo(App.DataFolder)
            .EnumerateFiles()
            .Select(file => file.Name)
            .Where(name => name.EndsWith(SaveFileNames.JSON_EXTENSION, StringComparison.Ordinal) && IsUsableName(name));

    /// <summary>False for a name that leads out of the data folder, or to one of the game's own files.</summary>
    public static bool IsUsableName(string name) =>
        SaveFileNames.IsPlainName(name)
        && !LiveFiles.Contains(SaveFileNames.WithJsonExtension(name), StringComparer.OrdinalIgnoreCase);

    /// <summary>The file's name without its extension, unless that would stand for another file, as in "a.json.json".</summary>
    public static string NameOf(string fileName)
    {
        var bare = fileName[..^SaveFileNames.JSON_EXTENSION.Length];
        return bare != "" && SaveFileNames.WithJsonExtension(bare) == fileName ? bare : fileName;
    }

    /// <summary>Makes a state the game's save.</summary>
    /// <returns>False if it could not be read or stored; the record and its files are then as they were.</returns>
    public static bool Import(string name, QuendoSaveData record, Saves saves, FileSaveStrategy strategy)
    {
        var imported = new QuendoSaveData();
        SaveJson.CopyMembers(record, imported);
        if (!strategy.LoadFromFile(imported, name) || !strategy.SaveImmediate(imported))
            return false;

        SaveJson.CopyMembers(imported, record);
        // The hot file's positions would otherwise win over the imported ones at the next start.
        saves.DiscardHotSave();
        saves.SaveImmediate();
        return true;
    }
}
