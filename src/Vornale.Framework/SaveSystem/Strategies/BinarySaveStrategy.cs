/*
 * Stores the main record as unindented JSON through the inherited main file, then writes an
 * indented copy to a second path. Loading and named files come from the base class, and Save runs
 * SaveImmediate on the caller's thread. Both paths are deleted together.
 */
using Vornale.SaveSystem.Files;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>Keeps the main record as compact UTF-8 bytes, with a readable copy beside it that is never loaded.</summary>
public sealed class BinarySaveStrategy : FileSaveStrategy
{
    protected override string MainFileName => SaveFileNames.BINARY_SAVE;
    /// <summary>
    /// An empty name given to LoadFromFile, SaveToFile or DeleteFile therefore means the debug copy
    /// and not the main record.
    /// </summary>
    protected override string UnnamedFileName => SaveFileNames.BINARY_DEBUG;
    protected override bool PrettyPrintNamedFiles => true;
    protected override (string, string) NamedFileWords => ("custom JSON file", "JSON file");

    public string GetDebugJsonPath() => SaveFileNames.GetPath(SaveFileNames.BINARY_DEBUG);

    public string GetCustomJsonPath(string? fileName) => NamedPath(fileName);

    /// <summary>
    /// The steps short-circuit: a null record touches no file, and a failed main write leaves the
    /// debug copy as it was. Attempt turns an exception from the second write into a logged false.
    /// </summary>
    public override bool SaveImmediate(ISaveData? saveData) =>
        CanSave(saveData)
        && MainFile.WriteAtomic(SaveJson.Serialize(saveData, prettyPrint: false))
        && Attempt(
            "save data",
            () =>
            {
                Disk.Write(GetDebugJsonPath(), SaveJson.Serialize(saveData, prettyPrint: true));
                LogDetail($"Saved data to {MainFile.Path} and debug JSON to {GetDebugJsonPath()}");
                return true;
            }
        );

    /// <summary>
    /// Each deletion catches its own errors, so a failure on the first path does not keep the
    /// second from being tried.
    /// </summary>
    public override void DeleteAll()
    {
        if (DeleteWithSidecars(MainFile.Path))
            LogDetail($"Deleted save file at {MainFile.Path}");
        if (DeleteWithSidecars(GetDebugJsonPath()))
            LogDetail($"Deleted debug JSON file at {GetDebugJsonPath()}");
    }

    public void LogSavePathButton() =>
        VorDebug.Log(
            $"{LogPrefix}Save file path: {MainFile.Path}\nExists: {File.Exists(MainFile.Path)}\n"
                + $"Debug JSON path: {GetDebugJsonPath()}\nExists: {File.Exists(GetDebugJsonPath())}"
        );

    public void LogBinarySaveButton() =>
        VorDebug.Log(
            File.Exists(MainFile.Path)
                ? $"{LogPrefix}Binary save file contents (as JSON):\n{File.ReadAllText(MainFile.Path)}"
                : $"{LogPrefix}No binary save file found at {MainFile.Path}"
        );
}
