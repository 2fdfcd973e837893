using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Savers;

/// <summary>
/// A component that keeps part of the world in the main record. When it starts it binds to the record, loads, and
/// then listens for changes. If the record has not been registered yet, all three wait until it has.
/// </summary>
[StartOrder(DefaultStartOrder)]
public abstract class BaseSaver<TRecord> : Component
    where TRecord : class, ISaveData
{
    /// <summary>Early, so that everything else starts in a world that has been restored.</summary>
    public const int DefaultStartOrder = -200;

    public event Action? OnLoad;
    public event Action? OnSave;

    public Saves? SaveService => Saves.Service;

    /// <summary>Null until the saver is bound.</summary>
    protected TRecord? SaveData { get; private set; }

    protected bool IsServiceReady => SaveService is { IsInitialized: true };

    /// <summary>Brings the object into the state that the record holds.</summary>
    public abstract void Load();

    /// <summary>Runs once the record is bound.</summary>
    /// <returns>False to leave the saver idle for good.</returns>
    protected virtual bool SetupReferenceValue() => true;

    /// <summary>Runs if the saver starts while there is no save service at all. It waits for one all the same.</summary>
    protected virtual void WhenServiceIsMissing() { }

    /// <summary>Starts listening for the changes that are saved. It runs after the first load.</summary>
    protected virtual void Subscribe() { }

    /// <summary>Undoes <see cref="Subscribe"/> when the saver is destroyed. Messages need no undoing.</summary>
    protected virtual void Unsubscribe() { }

    protected void RaiseLoaded() => OnLoad?.Invoke();

    /// <summary>Has the record written at the end of this frame, for a change that a crash must not take away.</summary>
    protected void SaveMilestone() => SaveService?.SaveAtEndOfFrame();

    /// <summary>Tells the service, and then the listeners, that the record has been changed.</summary>
    protected void MarkSaved(bool hotOnly = false)
    {
        if (hotOnly)
            SaveService?.SetHotDirty();
        else
            SaveService?.SetDirty();
        OnSave?.Invoke();
    }

    protected sealed override void WhenStarted()
    {
        if (FindRecord() is not null)
        {
            Begin();
            return;
        }

        if (SaveService is null)
            WhenServiceIsMissing();
        else if (IsServiceReady)
            VorDebug.LogError($"[{GetType().Name}] Save data not found!", this);
        BeginOnceRegistered().Forget(this);
    }

    private TRecord? FindRecord() => IsServiceReady ? SaveService!.GetSaveData<TRecord>() : null;

    // The service announces itself before it has any record, so its message is no help here.
    private async Task BeginOnceRegistered()
    {
        await MainLoop.Until(() => !this.IsAlive || FindRecord() is not null);
        if (this.IsAlive)
            Begin();
    }

    private void Begin()
    {
        SaveData = FindRecord();
        if (!SetupReferenceValue())
            return;

        Load();
        Subscribe();
        UndoWhenDestroyed(Unsubscribe);
    }
}
