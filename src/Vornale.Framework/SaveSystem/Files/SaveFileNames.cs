namespace Vornale.SaveSystem.Files;

/// <summary>The names of the save files, which all lie directly in the data folder.</summary>
public static class SaveFileNames
{
    public const string JSON_SAVE = "SaveGame.json";
    public const string JSON_HOT_SAVE = "SaveGame.hot.json";
    public const string BINARY_SAVE = "SaveGame.dat";
    public const string BINARY_DEBUG = "SaveDebug.json";
    public const string PREFERENCES_KEY = "GameSaveData";
    public const string JSON_EXTENSION = ".json";
    public const string TEMP_EXTENSION = ".tmp";
    public const string BACKUP_EXTENSION = ".bak";
    public const string RETIRED_EXTENSION = ".old";
    public const string CORRUPT_EXTENSION = ".corrupt";
    public const string NEWER_EXTENSION = ".newer";
    public const string STALE_EXTENSION = ".stale";

    public static string GetPath(string fileName) => Path.Combine(App.DataFolder, fileName);

    public static bool ExistsWithBackup(string path) => File.Exists(path) || File.Exists(path + BACKUP_EXTENSION);

    /// <returns>Whether there was anything to delete.</returns>
    public static bool DeleteWithSidecars(string path)
    {
        var present = Array.FindAll(
            [path, path + TEMP_EXTENSION, path + BACKUP_EXTENSION, path + RETIRED_EXTENSION],
            File.Exists
        );
        Array.ForEach(present, File.Delete);
        return present.Length > 0;
    }

    public static string WithJsonExtension(string name) =>
        name.EndsWith(JSON_EXTENSION, StringComparison.Ordinal) ? name : name + JSON_EXTENSION;

    /// <summary>Whether a name stays in its folder on every platform.</summary>
    public static bool IsPlainName(string name) => name.AsSpan().IndexOfAny("/\\:\0") < 0;

    /// <summary>The first name for damaged data that starts with <paramref name="name"/> and is not taken.</summary>
    public static string FreeCorruptName(string name, Func<string, bool> isTaken) =>
        FreeAsideName(name, CORRUPT_EXTENSION, isTaken);

    /// <summary>The first name for data set aside that starts with <paramref name="name"/> and is not taken.</summary>
    public static string FreeAsideName(string name, string extension, Func<string, bool> isTaken)
    {
        var candidate = name + extension;
        for (var number = 2; isTaken(candidate); number++)
            candidate = $"{name}.{number}{extension}";
        return candidate;
    }
}
