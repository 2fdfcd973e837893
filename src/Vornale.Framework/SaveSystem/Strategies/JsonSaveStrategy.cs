using Vornale.SaveSystem.Files;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>Keeps the main and the hot record in a JSON file each, and writes the large one on a worker.</summary>
public sealed class JsonSaveStrategy : FileSaveStrategy
{
    private readonly Lock mainWriteLock = new();

    // Workers may run in any order; the numbers keep an older text from replacing a newer one.
    private long queuedWriteSequence;
    private long writtenSequence;
    private Task queuedWrites = Task.CompletedTask;

    [Authored]
    public bool PrettyPrint { get; init; } = true;

    [Authored]
    public bool AsyncWrite { get; init; } = true;

    public override bool SupportsHotSave => true;

    /// <summary>Where queued writes run. A test holds them back with a scheduler of its own.</summary>
    internal TaskScheduler Workers { get; init; } = TaskScheduler.Default;

    protected override string MainFileName => SaveFileNames.JSON_SAVE;
    protected override string UnnamedFileName => SaveFileNames.JSON_SAVE;
    protected override bool PrettyPrintNamedFiles => PrettyPrint;
    protected override (string, string) NamedFileWords => ("custom file", "save file");

    private SaveFile HotFile =>
        field ??= new(SaveFileNames.GetPath(SaveFileNames.JSON_HOT_SAVE), "hot save data", LogPrefix, Disk);

    public string GetSavePath(string? fileName) => NamedPath(fileName);

    public string GetHotSavePath() => HotFile.Path;

    public override bool HasSave()
    {
        // A restart within one run must not look at the files while a worker is moving them.
        queuedWrites.Wait();
        return base.HasSave();
    }

    public override void Load(ISaveData? saveData)
    {
        queuedWrites.Wait();
        base.Load(saveData);
    }

    public override Task<bool> Save(ISaveData? saveData) => WriteMainSave(saveData, AsyncWrite);

    public override bool SaveImmediate(ISaveData? saveData) => WriteMainSave(saveData, writeAsync: false).Result;

    public override bool SaveHot(ISaveData? hotData)
    {
        if (!CanSave(hotData, "hot save data") || !HotFile.WriteAtomic(SaveJson.Serialize(hotData, PrettyPrint)))
            return false;

        LogDetail($"Saved hot data to {HotFile.Path}");
        return true;
    }

    public override bool LoadHot(ISaveData? hotData)
    {
        if (!CanLoad(hotData, "hot save data") || !HotFile.ReadWithRecovery(hotData))
            return false;

        LogDetail($"Loaded hot save data from {HotFile.Path}");
        return true;
    }

    public override void DeleteHot()
    {
        if (DeleteWithSidecars(HotFile.Path))
            LogDetail("Deleted hot save file.");
    }

    public override void DeleteAll()
    {
        lock (mainWriteLock)
        {
            // The deletion counts as the newest write, so that a queued one cannot bring the save back.
            writtenSequence = Interlocked.Increment(ref queuedWriteSequence);
            if (DeleteWithSidecars(MainFile.Path) | DeleteWithSidecars(HotFile.Path))
                LogDetail($"Deleted save files at {App.DataFolder}");
        }
    }

    public override void SaveWhenQuit() => queuedWrites.Wait();

    public void LogSavePathButton() =>
        VorDebug.Log($"{LogPrefix}Save file path: {MainFile.Path}\nExists: {File.Exists(MainFile.Path)}");

    public void LogSaveContentsButton() =>
        VorDebug.Log(
            File.Exists(MainFile.Path)
                ? $"{LogPrefix}Save file contents:\n{File.ReadAllText(MainFile.Path)}"
                : $"{LogPrefix}No save file found at {MainFile.Path}"
        );

    protected override void Init()
    {
        lock (mainWriteLock)
            queuedWriteSequence = writtenSequence = 0;
    }

    private Task<bool> WriteMainSave(ISaveData? saveData, bool writeAsync)
    {
        if (!CanSave(saveData))
            return Task.FromResult(false);

        // Turned into text here, so that the worker never touches the record.
        var json = SaveJson.Serialize(saveData, PrettyPrint);
        var file = MainFile;
        var sequence = Interlocked.Increment(ref queuedWriteSequence);
        LogDetail($"Saving data to {file.Path}");
        if (!writeAsync)
            return Task.FromResult(WriteMainToDisk(file, json, sequence));

        var write = new TaskFactory(Workers).StartNew(() => WriteMainToDisk(file, json, sequence));
        queuedWrites = Task.WhenAll(queuedWrites, write);
        return write;
    }

    private bool WriteMainToDisk(SaveFile file, string json, long sequence)
    {
        lock (mainWriteLock)
        {
            if (sequence < writtenSequence)
                return true;
            if (!file.WriteAtomic(json))
                return false;

            writtenSequence = sequence;
            return true;
        }
    }
}
