using Vornale.MessageSystem;
using Vornale.SaveSystem.Strategies;
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem;

/// <summary>
/// Holds the main record and the small, often-written hot record while the game runs. It writes them a while after
/// they change, on request, and when the game is paused or quit. A record whose write fails stays dirty.
/// </summary>
public sealed class Saves : BaseService<Saves, SavesServiceSettings>
{
    private const string LogPrefix = "[Saves] ";

    private readonly AutoSaveTimer autoSaveTimer = new();
    private readonly AutoSaveTimer hotSaveTimer = new();
    private ISaveData? currentSaveData;
    private ISaveData? hotSaveData;
    private bool isMilestoneReached;

    // Whether the last write of each record failed. Saving fails while either does.
    private bool isMainWriteFailing;
    private bool isHotWriteFailing;
    private readonly Queue<SaveNotice> notices = [];

    // Whether the player has been told that the record read was cut down. Objects restore their entries as their
    // areas stream in, again and again, and the record holds what they could not use until they are saved.
    private bool isCutDownTold;

    public static Saves? Service => Instance;

    public BaseSaveStrategy? ActiveStrategy { get; private set; }

    /// <summary>Lets the records' owner join them up again after <see cref="DeleteAll"/> has reset them.</summary>
    public Action? AfterReset { get; set; }

    public bool IsDirty => autoSaveTimer.IsDirty;
    public bool IsHotDirty => hotSaveTimer.IsDirty;
    public bool HasSave => ActiveStrategy?.HasSave() ?? false;
    public bool HasLoadedSave => ActiveStrategy?.HasLoadedSave ?? false;
    public bool PrintLogs => Settings?.PrintLogs ?? false;

    private bool IsReadyToWrite => IsInitialized && ActiveStrategy is not null && currentSaveData is not null;
    private bool IsWriteFailing => isMainWriteFailing || isHotWriteFailing;
    private bool UsesHotSave => hotSaveData is not null && ActiveStrategy is { SupportsHotSave: true };
    private string MainPath => (ActiveStrategy as FileSaveStrategy)?.GetSavePath() ?? "";

    public void RegisterAndLoad<T>(T? saveData)
        where T : class, ISaveData
    {
        if (saveData is null)
        {
            LogError("Cannot register null save data!");
            return;
        }

        currentSaveData = saveData;
        isCutDownTold = false;
        if (RequireStrategy("load save data") is not { } strategy)
            return;

        if (!strategy.HasSave())
        {
            LogDetail($"No existing save found. Using default values for: {typeof(T).Name}");
            return;
        }

        strategy.Load(saveData);
        if (PrintLogs && !saveData.IsValid())
            VorDebug.LogWarning(LogPrefix + "Loaded save data is not valid! Data may be corrupted.");
        LogDetail($"Loaded save data for type: {typeof(T).Name}");
    }

    /// <returns>Whether a stored hot record was read.</returns>
    public bool RegisterAndLoadHot<T>(T? hotData)
        where T : class, ISaveData
    {
        if (hotData is null)
        {
            LogError("Cannot register null hot save data!");
            return false;
        }
        if (RequireStrategy("load hot save data") is not { SupportsHotSave: true } strategy)
            return false;

        hotSaveData = hotData;
        if (!strategy.LoadHot(hotData))
            return false;
        if (IsMatchedByMain(hotData))
            return true;

        VorDebug.LogWarning(LogPrefix + "The hot save was not written with the main save, so it is set aside.");
        strategy.SetHotAside();
        hotData.ResetToDefaults();
        return false;
    }

    /// <summary>The next thing that the player should be told about their save, once.</summary>
    public SaveNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    public T? GetSaveData<T>()
        where T : class, ISaveData => currentSaveData as T;

    /// <summary>Writes both records, which may reach the disk a moment later.</summary>
    public void Save() => WriteSave(immediate: false);

    /// <returns>Whether the main record is on the disk.</returns>
    public bool SaveImmediate() => WriteSave(immediate: true) && !IsDirty;

    public void SaveHot() => WriteHot(immediate: true);

    public void SetDirty() => autoSaveTimer.MarkDirty();

    /// <summary>
    /// Has both records written to the disk at the end of this frame, whatever the timers say: the player has just
    /// reached something that a crash must not take away, such as a completed mission.
    /// </summary>
    public void SaveAtEndOfFrame()
    {
        SetDirty();
        isMilestoneReached = true;
    }

    /// <summary>Where there is no hot record, positions travel with the main one.</summary>
    public void SetHotDirty() => (UsesHotSave ? hotSaveTimer : autoSaveTimer).MarkDirty();

    public void DiscardHotSave()
    {
        (hotSaveData, isHotWriteFailing) = (null, false);
        hotSaveTimer.Reset();
        ActiveStrategy?.DeleteHot();
    }

    public void DeleteAll()
    {
        if (RequireStrategy("delete save") is not { } strategy)
            return;

        strategy.DeleteAll();
        currentSaveData?.ResetToDefaults();
        hotSaveData?.ResetToDefaults();
        isCutDownTold = false;
        AfterReset?.Invoke();
        autoSaveTimer.Reset();
        hotSaveTimer.Reset();
        LogDetail("Deleted all save data.");
    }

    protected override void Preprocess()
    {
        if (Settings is null)
        {
            LogError("SavesServiceSettings not found!");
            return;
        }

        ActiveStrategy = Settings.GetStrategyForCurrentPlatform();
        if (ActiveStrategy is null)
        {
            LogError($"No save strategy found for platform: {App.Device.Platform}");
            return;
        }

        ActiveStrategy.Initialize(this);
        Messages.Publish<OnSavesInitializedMessage>();
        VorDebug.Log(LogPrefix + "Saves Service finished initializing!");
    }

    protected override void Postprocess()
    {
        ActiveStrategy?.SaveWhenQuit();
        ActiveStrategy?.Shutdown();
        (ActiveStrategy, currentSaveData, hotSaveData, AfterReset) = (null, null, null, null);
    }

    protected override void EachFrame()
    {
        ConcludeWrites();
        if (!IsReadyToWrite || Settings is not { EnableAutoSave: true, TimeBetweenAutoSaves: > 0f and var interval })
            return;

        // Positions must not get ahead of the main record: a crash would leave the player where it has no way yet.
        var isHotDue = hotSaveTimer.Advance(Time.Delta, interval);
        if (autoSaveTimer.Advance(Time.Delta, interval) || (isHotDue && IsDirty))
            Save();
        else if (isHotDue)
            WriteHot(immediate: false);
    }

    protected override void EachLateFrame()
    {
        if (!isMilestoneReached || !IsReadyToWrite)
            return;

        // Written here and now, not on a worker: on a busy machine a worker may not be given a turn before a crash.
        isMilestoneReached = false;
        if (IsDirty)
            WriteSave(immediate: true);
    }

    protected override void WhenPauseChanged(bool isPaused)
    {
        if (isPaused)
            FlushPendingSaves();
    }

    protected override void WhenQuitting() => FlushPendingSaves();

    private static void LogError(string text) => VorDebug.LogError(LogPrefix + text);

    private void FlushPendingSaves()
    {
        if (!IsReadyToWrite)
            return;

        Messages.Publish<OnSavesFlushingMessage>();

        // A write that is still under way may yet fail, and this is the last chance to repeat it.
        ActiveStrategy!.SaveWhenQuit();
        ConcludeWrites();
        if (IsDirty)
            SaveImmediate();
        else if (IsHotDirty)
            SaveHot();
    }

    /// <returns>Whether the write could be attempted.</returns>
    private bool WriteSave(bool immediate)
    {
        if (currentSaveData is null)
        {
            VorDebug.LogWarning(LogPrefix + "No save data registered! Call RegisterAndLoad first.");
            return false;
        }
        if (RequireStrategy("save") is not { } strategy)
            return false;

        // Round to 0 rather than below it, where the next read would take the mark for damage.
        if (currentSaveData is IMarkedSaveData marked)
            marked.Mark = marked.Mark < long.MaxValue ? marked.Mark + 1 : 0;
        autoSaveTimer.Reset(
            immediate ? Task.FromResult(strategy.SaveImmediate(currentSaveData)) : strategy.Save(currentSaveData)
        );
        WriteHot(immediate);
        ConcludeWrites();
        return true;
    }

    private void WriteHot(bool immediate)
    {
        if (!UsesHotSave)
            return;

        if (hotSaveData is IMarkedSaveData hot)
            hot.Mark = (currentSaveData as IMarkedSaveData)?.Mark ?? 0;
        hotSaveTimer.Reset(ActiveStrategy!.SaveHot(hotSaveData, immediate));
        ConcludeWrites();
    }

    internal void Tell(SaveNotice notice)
    {
        if (notice.Kind == SaveNoticeKind.CutDown)
        {
            if (isCutDownTold)
                return;
            isCutDownTold = true;
        }

        // One of a kind is enough: the log keeps the detail.
        if (!notices.Any(told => told.Kind == notice.Kind))
            notices.Enqueue(notice);
    }

    /// <summary>Tells the player that an object could not use a value of the main record as it stood.</summary>
    internal void TellValueUnused() => Tell(new(SaveNoticeKind.CutDown, MainPath));

    private void ConcludeWrites()
    {
        var wasFailing = IsWriteFailing;
        if (hotSaveTimer.ConcludeWrite() is { } hotWritten)
            isHotWriteFailing = !hotWritten;
        if (autoSaveTimer.ConcludeWrite() is { } written)
        {
            if (written)
                LogDetail($"Saved data for type: {currentSaveData?.GetType().Name}");
            isMainWriteFailing = !written;
        }
        if (IsWriteFailing != wasFailing)
            TellOfWriting();
    }

    /// <summary>
    /// Says that writing has begun to fail, or works again. A turn that the player has not heard of yet is undone by
    /// this one, so that what they hear last is how things stand.
    /// </summary>
    private void TellOfWriting()
    {
        var undone = IsWriteFailing ? SaveNoticeKind.WritingAgain : SaveNoticeKind.WriteFailed;
        var waiting = notices.Count;
        for (var i = 0; i < waiting; i++)
        {
            if (notices.Dequeue() is var notice && notice.Kind != undone)
                notices.Enqueue(notice);
        }
        if (notices.Count < waiting)
            return;

        Tell(new(IsWriteFailing ? SaveNoticeKind.WriteFailed : SaveNoticeKind.WritingAgain, MainPath));
    }

    /// <summary>
    /// A hot record is only good with the main record it was written with: the main one may be missing, damaged or
    /// older, and then the positions would be ahead of the progress.
    /// </summary>
    private bool IsMatchedByMain(ISaveData hotData) =>
        hotData is not IMarkedSaveData hot
        || (HasLoadedSave && currentSaveData is IMarkedSaveData main && main.Mark == hot.Mark);

    private BaseSaveStrategy? RequireStrategy(string action)
    {
        if (ActiveStrategy is null)
            LogError($"No active strategy! Cannot {action}.");
        return ActiveStrategy;
    }

    private void LogDetail(string text)
    {
        if (PrintLogs)
            VorDebug.Log(LogPrefix + text);
    }
}
