using Vornale.SaveSystem.Files;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>Keeps the main and the hot record in a JSON file each, and can leave the writing to a worker.</summary>
public sealed class JsonSaveStrategy : FileSaveStrategy
{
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
        field ??= new(SaveFileNames.GetPath(SaveFileNames.JSON_HOT_SAVE), "hot save data", LogPrefix, Disk, TellOfHot);

    // Whether the last read of the hot file found it damaged.
    private bool isHotDamaged;

    private WriteQueue MainWrites => field ??= new(MainFile, Workers);
    private WriteQueue HotWrites =>
        field ??= new(HotFile, Workers, () => LogDetail($"Saved hot data to {HotFile.Path}"));

    public string GetSavePath(string? fileName) => NamedPath(fileName);

    public string GetHotSavePath() => HotFile.Path;

    public override bool HasSave()
    {
        // A restart within one run must not look at the files while a worker is moving them.
        MainWrites.Drain();
        return base.HasSave();
    }

    public override void Load(ISaveData? saveData)
    {
        MainWrites.Drain();
        base.Load(saveData);
    }

    public override Task<bool> Save(ISaveData? saveData) => WriteMainSave(saveData, AsyncWrite);

    public override bool SaveImmediate(ISaveData? saveData) => WriteMainSave(saveData, writeAsync: false).Result;

    public override Task<bool> SaveHot(ISaveData? hotData, bool immediate) =>
        CanSave(hotData, "hot save data")
            ? HotWrites.Write(hotData, PrettyPrint, writeAsync: AsyncWrite && !immediate)
            : Task.FromResult(false);

    public override bool LoadHot(ISaveData? hotData)
    {
        HotWrites.Drain();
        isHotDamaged = false;
        if (!CanLoad(hotData, "hot save data") || !HotFile.ReadWithRecovery(hotData))
            return false;

        LogDetail($"Loaded hot save data from {HotFile.Path}");
        return true;
    }

    public override void DeleteHot()
    {
        HotWrites.Cancel();
        if (DeleteWithSidecars(HotFile.Path))
            LogDetail("Deleted hot save file.");
    }

    public override void SetHotAside()
    {
        HotWrites.Cancel();
        // A backup read in place of a damaged file is often older than the main file: the damage is what to tell.
        if (HotFile.SetAside(SaveFileNames.STALE_EXTENSION) is { } kept && !isHotDamaged)
            Tell(new(SaveNoticeKind.PositionsSetAside, kept));
    }

    public override void DeleteAll()
    {
        // A queued write would bring the save back.
        MainWrites.Cancel();
        HotWrites.Cancel();
        if (DeleteWithSidecars(MainFile.Path) | DeleteWithSidecars(HotFile.Path))
            LogDetail($"Deleted save files at {App.DataFolder}");
    }

    public override void SaveWhenQuit()
    {
        MainWrites.Drain();
        HotWrites.Drain();
    }

    public void LogSavePathButton() =>
        VorDebug.Log($"{LogPrefix}Save file path: {MainFile.Path}\nExists: {File.Exists(MainFile.Path)}");

    public void LogSaveContentsButton() =>
        VorDebug.Log(
            File.Exists(MainFile.Path)
                ? $"{LogPrefix}Save file contents:\n{File.ReadAllText(MainFile.Path)}"
                : $"{LogPrefix}No save file found at {MainFile.Path}"
        );

    /// <summary>
    /// The hot file holds only where the player stood: losing it costs a few steps, not the game, whatever the main
    /// file's words for the same fate would say. One missing beside its backup has lost nothing worth a word.
    /// </summary>
    private void TellOfHot(SaveNotice notice)
    {
        if (notice.Kind == SaveNoticeKind.CutDown)
            Tell(notice);
        else if (notice.Kind != SaveNoticeKind.MissingRestoredFromBackup)
        {
            isHotDamaged = true;
            Tell(notice with { Kind = SaveNoticeKind.PositionsDamaged });
        }
    }

    private Task<bool> WriteMainSave(ISaveData? saveData, bool writeAsync)
    {
        if (!CanSave(saveData))
            return Task.FromResult(false);

        LogDetail($"Saving data to {MainFile.Path}");
        return MainWrites.Write(saveData, PrettyPrint, writeAsync);
    }
}
