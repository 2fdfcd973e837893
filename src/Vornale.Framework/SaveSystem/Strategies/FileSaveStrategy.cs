using Vornale.SaveSystem.Files;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>A strategy that keeps the main record in a file, and can keep named copies of it for testers.</summary>
public abstract class FileSaveStrategy : BaseSaveStrategy
{
    public override bool ShouldBeUsedInBackups => true;

    internal Disk Disk { get; init; } = new();

    private protected SaveFile MainFile =>
        field ??= new(SaveFileNames.GetPath(MainFileName), "save data", LogPrefix, Disk, Tell);

    protected abstract string MainFileName { get; }

    /// <summary>The file that an empty name stands for.</summary>
    protected abstract string UnnamedFileName { get; }

    protected abstract bool PrettyPrintNamedFiles { get; }

    /// <summary>What the log calls a named file that is loaded or saved, and one that is deleted.</summary>
    protected abstract (string Used, string Deleted) NamedFileWords { get; }

    public string GetSavePath() => MainFile.Path;

    public override bool HasSave() => MainFile.Exists;

    public override void Load(ISaveData? saveData)
    {
        if (!CanLoad(saveData))
            return;

        HasLoadedSave = MainFile.ReadWithRecovery(saveData);
        LogDetail(
            HasLoadedSave
                ? $"Loaded save data from {MainFile.Path}"
                : $"No save file found at {MainFile.Path}. Using default values."
        );
    }

    public bool HasFile(string fileName) => SaveFileNames.IsPlainName(fileName) && File.Exists(NamedPath(fileName));

    /// <returns>False if the record is as it was.</returns>
    public bool LoadFromFile(ISaveData? saveData, string fileName) =>
        CanLoad(saveData)
        && Attempt(
            $"load save data from {fileName}",
            () =>
            {
                var path = NamedPath(fileName);
                if (!File.Exists(path))
                    return WarnMissing($"No save file found at {path}.");

                SaveJson.Overwrite(saveData, Disk.Read(path));
                LogDetail($"Loaded save data from {NamedFileWords.Used}: {path}");
                return true;
            }
        );

    public bool SaveToFile(ISaveData? saveData, string fileName) =>
        CanSave(saveData)
        && Attempt(
            $"save data to {fileName}",
            () =>
            {
                var path = NamedPath(fileName);
                Disk.Write(path, SaveJson.Serialize(saveData, PrettyPrintNamedFiles));
                LogDetail($"Saved data to {NamedFileWords.Used}: {path}");
                return true;
            }
        );

    public bool DeleteFile(string fileName) =>
        Attempt(
            $"delete {fileName}",
            () =>
            {
                var path = NamedPath(fileName);
                if (!File.Exists(path))
                    return WarnMissing($"File not found: {path}");

                Disk.Delete(path);
                LogDetail($"Deleted {NamedFileWords.Deleted}: {path}");
                return true;
            }
        );

    /// <exception cref="ArgumentException">The name would lead out of the data folder.</exception>
    protected string NamedPath(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            return SaveFileNames.GetPath(UnnamedFileName);
        if (!SaveFileNames.IsPlainName(fileName))
            throw new ArgumentException($"'{fileName}' is not a plain file name.");
        return SaveFileNames.GetPath(SaveFileNames.WithJsonExtension(fileName));
    }

    /// <summary>Runs file operations, and logs whatever they throw as "Failed to" and <paramref name="action"/>.</summary>
    protected bool Attempt(string action, Func<bool> operations)
    {
        try
        {
            return operations();
        }
        catch (Exception error)
        {
            return Fail($"Failed to {action}: {error.Message}\n{error.StackTrace}");
        }
    }

    /// <returns>Whether there was something to delete, and it is gone.</returns>
    protected bool DeleteWithSidecars(string path) =>
        Attempt($"delete {path}", () => SaveFileNames.DeleteWithSidecars(path));

    private bool WarnMissing(string text)
    {
        if (PrintLogs)
            VorDebug.LogWarning(LogPrefix + text);
        return false;
    }
}
