using Vornale.Utils.Collections;
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.PersistentValues;

/// <summary>Binds one value of a save record to a scene object, so that content can react to its loads and changes.</summary>
public abstract class BasePersistentBehaviour<T> : Component
{
    private const string LogPrefix = "[BasePersistentBehaviour] ";

    [Authored]
    private AuthoredEvent<T?> onLoadEvent = new();

    [Authored]
    private AuthoredEvent<T?> onSaveEvent = new();

    private T? cachedValue;

    /// <summary>Raised for every component with this type of value.</summary>
    public static event Action<BasePersistentBehaviour<T>, T?>? OnAnyLoad
    {
        add => PerBoot.Get<Listeners>().Load += value;
        remove => PerBoot.Get<Listeners>().Load -= value;
    }

    /// <inheritdoc cref="OnAnyLoad"/>
    public static event Action<BasePersistentBehaviour<T>, T?>? OnAnySave
    {
        add => PerBoot.Get<Listeners>().Save += value;
        remove => PerBoot.Get<Listeners>().Save -= value;
    }

    public event Action<T?>? OnLoad;
    public event Action<T?>? OnSave;

    /// <summary>The value's name in the log.</summary>
    [Authored]
    public string UniqueKey
    {
        get => DebugKey = field;
        set;
    } = "";

    /// <summary>The key as it was last read, for inspection.</summary>
    public string DebugKey { get; private set; } = "";

    /// <summary>Stands in when the value cannot be loaded. It is never written to the record.</summary>
    [Authored]
    public T? DefaultValue { get; private set; }

    public bool IsInitialized => ReferenceValue is not null;

    /// <summary>The binding. Giving one loads the value at once.</summary>
    public ReferenceValue<T?>? ReferenceValue
    {
        get;
        set
        {
            field = value;
            if (IsInitialized)
                LoadValue();
        }
    }

    /// <summary>Unlike <see cref="SaveValue"/>, setting it does not mark the record dirty.</summary>
    public T? Value
    {
        get
        {
            if (ReferenceValue is not null)
                return cachedValue = ReferenceValue.Value;

            VorDebug.LogWarning($"{LogPrefix}ReferenceValue not set for {UniqueKey}. Returning cached value.");
            return cachedValue;
        }
        set
        {
            if (ReferenceValue is null)
            {
                VorDebug.LogError($"{LogPrefix}Cannot set value for {UniqueKey}. ReferenceValue not initialized!");
                return;
            }

            cachedValue = ReferenceValue.Value = value;
            OnValueChanged(value);
        }
    }

    public void LoadValue()
    {
        if (ReferenceValue is null)
        {
            VorDebug.LogWarning($"{LogPrefix}Cannot load {UniqueKey}. ReferenceValue not set.");
            cachedValue = DefaultValue;
            return;
        }

        try
        {
            OnValueLoaded(Value);
        }
        catch (Exception error)
        {
            VorDebug.LogError($"{LogPrefix}Failed to load {UniqueKey}: {error.Message}");
            cachedValue = DefaultValue;
        }
    }

    public void SaveValue(T? value)
    {
        if (ReferenceValue is null)
        {
            VorDebug.LogError($"{LogPrefix}Cannot save {UniqueKey}. ReferenceValue not set.");
            return;
        }

        try
        {
            Value = value;
            Saves.Service?.SetDirty();
        }
        catch (Exception error)
        {
            VorDebug.LogError($"{LogPrefix}Failed to save {UniqueKey}: {error.Message}");
        }
    }

    protected virtual void OnValueLoaded(T? value)
    {
        OnLoad?.Invoke(value);
        PerBoot.Get<Listeners>().Load?.Invoke(this, value);
        onLoadEvent.Invoke(value);
    }

    protected virtual void OnValueChanged(T? value)
    {
        OnSave?.Invoke(value);
        PerBoot.Get<Listeners>().Save?.Invoke(this, value);
        onSaveEvent.Invoke(value);
    }

    protected override void WhenEnabled()
    {
        if (IsInitialized)
            LoadValue();
    }

    /// <summary>Who listens to the static events during this boot.</summary>
    private sealed class Listeners
    {
        public Action<BasePersistentBehaviour<T>, T?>? Load;
        public Action<BasePersistentBehaviour<T>, T?>? Save;
    }
}
