namespace Vornale.Services;

/// <summary>A long-lived part of the game that sits directly under the <see cref="ServiceLocator"/>.</summary>
public abstract class BaseService : Component
{
    private bool hasLookedUpSettings;

    /// <summary>True once <see cref="Preprocess"/> has returned, until the service is shut down.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Looked up once the database is there, and only once, so that missing ones are reported once.</summary>
    public BaseServiceSettings? BaseSettings
    {
        get
        {
            if (!hasLookedUpSettings)
                (field, hasLookedUpSettings) = (GetSettings(), ServiceLocator.IsDatabaseLoaded);
            return field;
        }
    }

    /// <summary>The start order; a service without settings starts last.</summary>
    public int Priority => BaseSettings?.Priority ?? int.MaxValue;

    public bool LazyLoad => BaseSettings?.LazyLoad ?? false;

    /// <summary>True while <see cref="Preprocess"/> runs.</summary>
    internal bool IsStarting { get; private set; }

    public virtual void Initialize()
    {
        if (IsInitialized || IsStarting)
            return;

        IsStarting = true;
        try
        {
            // Fetched now, so that missing settings are reported at the start and not at some later first use.
            _ = BaseSettings;
            Preprocess();
            IsInitialized = true;
        }
        finally
        {
            IsStarting = false;
        }
    }

    public virtual void Shutdown()
    {
        if (!IsInitialized)
            return;

        Postprocess();
        IsInitialized = false;
    }

    public abstract BaseServiceSettings? GetSettings();

    /// <summary>
    /// The game is booting again while the services run on, as after a save has been imported. Every scene has gone,
    /// so whatever the service holds of them, or of the game that was played in them, must go too.
    /// </summary>
    protected internal virtual void ForgetWorld() { }

    /// <summary>The service's start. Services of a lower priority value are already running.</summary>
    protected abstract void Preprocess();

    /// <summary>The service's stop. Services of a lower priority value are still running.</summary>
    protected abstract void Postprocess();
}

/// <summary>A service with the usual static accessor and a typed view of its settings.</summary>
public abstract class BaseService<TSelf, TSettings> : BaseService
    where TSelf : BaseService<TSelf, TSettings>
    where TSettings : BaseServiceSettings
{
    /// <summary>The service, or null while there is no locator to ask.</summary>
    public static TSelf? Instance => ServiceLocator.Get<TSelf>();

    public TSettings? Settings => BaseSettings as TSettings;

    public override BaseServiceSettings? GetSettings() => ServiceLocator.GetSettings<TSelf>();

    protected override void Preprocess() { }

    protected override void Postprocess() { }
}
