using System.Diagnostics.CodeAnalysis;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Strategies;

/// <summary>Where and how <see cref="Saves"/> stores its records. Failures are logged and reported, never thrown.</summary>
public abstract class BaseSaveStrategy : DataAsset
{
    private Saves? savesService;

    /// <summary>Whether the last load read a stored record.</summary>
    public bool HasLoadedSave { get; protected set; }

    public abstract bool ShouldBeUsedInBackups { get; }

    public virtual bool SupportsHotSave => false;

    public bool PrintLogs => savesService?.PrintLogs ?? false;

    protected virtual string LogPrefix => $"[{GetType().Name}] ";

    public void Initialize(Saves service)
    {
        savesService = service;
        HasLoadedSave = false;
        Init();
    }

    public virtual void Shutdown() { }

    public abstract bool HasSave();

    /// <summary>Overwrites the record with the stored one, or leaves it as it is.</summary>
    public abstract void Load(ISaveData? saveData);

    /// <returns>Whether the record has been stored.</returns>
    public abstract bool SaveImmediate(ISaveData? saveData);

    /// <summary>Takes the record as it is now; a strategy may finish storing it on a worker.</summary>
    public virtual Task<bool> Save(ISaveData? saveData) => Task.FromResult(SaveImmediate(saveData));

    /// <returns>Whether the record has been stored.</returns>
    public virtual Task<bool> SaveHot(ISaveData? hotData, bool immediate) => Task.FromResult(false);

    /// <returns>Whether a stored record was read.</returns>
    public virtual bool LoadHot(ISaveData? hotData) => false;

    public virtual void DeleteHot() { }

    /// <summary>Keeps the stored hot record under another name, where it is never read again.</summary>
    public virtual void SetHotAside() { }

    public abstract void DeleteAll();

    /// <summary>Returns once everything that has been saved is stored.</summary>
    public virtual void SaveWhenQuit() { }

    /// <summary>A developer's command.</summary>
    public void ClearSaveButton() => DeleteAll();

    protected virtual void Init() { }

    protected bool CanLoad([NotNullWhen(true)] ISaveData? record, string what = "save data") =>
        record is not null || Fail($"Cannot load null {what}!");

    protected bool CanSave([NotNullWhen(true)] ISaveData? record, string what = "save data") =>
        record is not null || Fail($"Cannot save null {what}!");

    /// <summary>Logs an error.</summary>
    /// <returns>False, for the caller to pass on.</returns>
    protected bool Fail(string text)
    {
        VorDebug.LogError(LogPrefix + text);
        return false;
    }

    /// <summary>Passes on to the service what the player should hear of.</summary>
    protected void Tell(SaveNotice notice) => savesService?.Tell(notice);

    protected void LogDetail(string text)
    {
        if (PrintLogs)
            VorDebug.Log(LogPrefix + text);
    }
}
