using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Savers;

/// <summary>
/// Keeps one object's entry in a list of the main record, under the object's save id. A subclass names the list,
/// turns the object into an entry and back, and subscribes <see cref="Save"/> to the object's changes.
/// </summary>
public abstract class EntrySaver<TRecord, TEntry> : BaseSaver<TRecord>, IEntrySaver
    where TRecord : class, ISaveData
    where TEntry : ISaveEntry
{
    private bool isLoading;

    [Authored]
    public SaveUniqueId? SaveUniqueId { get; set; }

    public string Id => SaveUniqueId?.Id ?? "";
    public string Alias => SaveUniqueId?.Alias ?? "";

    public virtual IEntrySaver? SharesIdWith => null;

    /// <summary>Whether a load without an entry makes one; if not, the object keeps the state that it started in.</summary>
    protected virtual bool MakesEntryOnLoad => true;

    Type IEntrySaver.EntryType => typeof(TEntry);

    protected abstract SaverTexts Texts { get; }

    /// <summary>Affects later loads and saves only.</summary>
    public virtual void SetSaveId(SaveUniqueId? newId) => SaveUniqueId = newId;

    /// <summary>
    /// Restores the object from its entry, which is first made from the object if there is none, unless the saver
    /// waits for its first save to make it.
    /// </summary>
    public override void Load()
    {
        if (RequireEntries(toWrite: false) is not { } entries)
            return;
        if (!MakesEntryOnLoad && IndexIn(entries) < 0)
        {
            VorDebug.LogVerbose(Texts.NoEntry + Id + Texts.AfterNoEntry, this);
            return;
        }

        isLoading = true;
        try
        {
            Restore(FindOrAdd(entries));
        }
        finally
        {
            isLoading = false;
        }
        RaiseLoaded();
    }

    /// <summary>Rewrites the entry from the object. The changes that a load itself causes are not written back.</summary>
    public virtual void Save() => Write(hotOnly: false);

    /// <summary>The record's field, such as <c>ref record.FogsData</c>.</summary>
    protected abstract ref List<TEntry> EntriesIn(TRecord record);

    /// <summary>A new entry that holds the object's state now.</summary>
    protected abstract TEntry Capture();

    protected abstract void Restore(TEntry entry);

    /// <summary>The entry of an object that has never been saved.</summary>
    protected virtual TEntry CreateEntry() => Capture();

    /// <summary>Runs when the entry has been rewritten and the record marked dirty.</summary>
    protected virtual void WhenSaved() { }

    protected override void WhenCreated()
    {
        if (SaveUniqueId is not null && SharesIdWith is { } other && other.Id != Id)
            other.SetSaveId(SaveUniqueId);
    }

    protected override bool SetupReferenceValue()
    {
        EntriesIn(SaveData!) ??= [];
        if (Id == "")
            VorDebug.LogError($"{Texts.IdNotSet}{Name}!", this);
        return Id != "";
    }

    /// <summary>
    /// The path of a member of the stored entry, such as <c>SheepData[0].UnlockedPenIndices</c>, by which a value that
    /// the object cannot use is noted (<see cref="SaveValueNotes"/>).
    /// </summary>
    protected string PathOf(string member)
    {
        if (Entries() is not { } entries)
            return member;

        var list = typeof(TRecord).GetFields().FirstOrDefault(field => field.GetValue(SaveData) == entries)?.Name;
        return $"{list}[{IndexIn(entries)}].{member}";
    }

    /// <summary>The stored entry, if there is one.</summary>
    protected TEntry? FindEntry() =>
        Entries() is { } entries && IndexIn(entries) is >= 0 and var at ? entries[at] : default;

    /// <summary>The stored entry, made now if there is none.</summary>
    protected TEntry? GetEntry() => Entries() is { } entries ? FindOrAdd(entries) : default;

    /// <returns>Whether the entry was written.</returns>
    protected bool Write(bool hotOnly)
    {
        if (isLoading || RequireEntries(toWrite: true) is not { } entries)
            return false;

        var entry = Capture();
        if (IndexIn(entries) is >= 0 and var at)
            entries[at] = entry;
        else
            entries.Add(entry);
        MarkSaved(hotOnly);
        WhenSaved();
        return true;
    }

    // Fetched each time, because deleting or importing a save gives the record new lists.
    private List<TEntry>? Entries()
    {
        if (Id == "")
            VorDebug.LogError(Texts.IdEmpty, this);
        else if (SaveData is null)
            VorDebug.LogError(Texts.NoRecord, this);
        else if (EntriesIn(SaveData) is { } entries)
            return entries;
        else
            VorDebug.LogWarning(Texts.NoList, this);
        return null;
    }

    private List<TEntry>? RequireEntries(bool toWrite)
    {
        var entries = Entries();
        if (entries is null)
            VorDebug.LogWarning(
                toWrite ? (Texts.NotWritten ?? Texts.NoEntry) + Id : Texts.NoEntry + Id + Texts.AfterNoEntry,
                this
            );
        return entries;
    }

    private int IndexIn(List<TEntry> entries) => entries.FindIndex(entry => entry.Key == Id);

    private TEntry FindOrAdd(List<TEntry> entries)
    {
        if (IndexIn(entries) is >= 0 and var at)
            return entries[at];

        entries.Add(CreateEntry());
        return entries[^1];
    }
}
