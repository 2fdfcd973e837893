using System.Runtime.CompilerServices;
using Vornale.Engine.Content.Checking;
using Vornale.Utils.Collections;
using Vornale.Utils.Logging;

namespace Vornale.Services;

/// <summary>
/// The one holder of every service. It starts the services under it in priority order, hands them out by type,
/// creates a missing one on first use, and stops them all in reverse order when it is destroyed.
/// </summary>
public sealed class ServiceLocator : Component, ICheckable
{
    private const string LogPrefix = "[ServiceLocator]: ";

    [Authored]
    private bool keepAcrossSceneLoads = true;

    /// <summary>Loads the database through its reference, and leaves it to the boot to start the services.</summary>
    [Authored]
    private bool useAssetCatalog;

    [Authored]
    private AssetReference<ServiceSettingsDatabase>? settingsDatabaseReference;

    [Authored]
    private ServiceSettingsDatabase? settingsDatabase;

    private readonly ServicePriorityComparer serviceSorter = new();
    private List<BaseService> services = [];
    private bool isDatabaseLoaded;
    private bool hasDatabaseFailed;
    private bool isEssentialServicesInitialized;
    private bool isTearingDown;
    private AssetHandle<ServiceSettingsDatabase>? databaseHandle;

    public static event Action? OnDatabaseLoaded
    {
        add => Shared.DatabaseLoaded += value;
        remove => Shared.DatabaseLoaded -= value;
    }

    public static event Action? OnEssentialServicesInitialized
    {
        add => Shared.ServicesInitialized += value;
        remove => Shared.ServicesInitialized -= value;
    }

    public static ServiceLocator? Instance =>
        Shared.Locator.IsAlive ? Shared.Locator : Shared.Locator = Scenes.FindFirst<ServiceLocator>();

    public static IReadOnlyList<BaseService> Services => Instance?.services ?? [];
    public static ServiceSettingsDatabase? SettingsDatabase => Instance?.settingsDatabase;
    public static bool IsDatabaseLoaded => Instance?.isDatabaseLoaded ?? false;

    /// <summary>True once it is certain that the database will never load.</summary>
    public static bool HasDatabaseFailed => Instance?.hasDatabaseFailed ?? false;

    public static bool IsEssentialServicesInitialized => Instance?.isEssentialServicesInitialized ?? false;
    public static ServicePriorityComparer? ServiceSorter => Instance?.serviceSorter;

    private static State Shared => PerBoot.Get<State>();

    private IEnumerable<BaseService> ServiceChildren =>
        GetComponentsInChildren<BaseService>(includeInactive: true)
            .Where(service => service.Transform.Parent == Transform);

    /// <summary>Makes a locator in code rather than from a template, and starts the given services under it.</summary>
    public static ServiceLocator Create(ServiceSettingsDatabase database, params IEnumerable<Type> serviceTypes)
    {
        var root = SceneObject.CreateDormant(nameof(ServiceLocator));
        var locator = root.AddComponent<ServiceLocator>(created => created.settingsDatabase = database);
        foreach (var type in serviceTypes)
            new SceneObject(type.Name, root.Transform).AddComponent(type);
        Scenes.Active.Adopt(root);
        return locator;
    }

    /// <summary>The service of a type, or null while there is no locator or no settings database.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Get<T>()
        where T : BaseService
    {
        var cache = PerBoot.Get<ServiceCache<T>>();
        return cache.Service is { IsInitialized: true, IsAlive: true } cached ? cached : cache.Refill();
    }

    public static BaseServiceSettings? GetSettings<T>()
        where T : BaseService => SettingsLookup.Find(typeof(T), SettingsDatabase);

    /// <summary>Stops and removes a lazy service.</summary>
    /// <returns>Whether there was one to remove.</returns>
    public static bool Remove<T>()
        where T : BaseService
    {
        PerBoot.Get<ServiceCache<T>>().Service = null;
        if (Instance is not { } locator || locator.services.Find(service => service is T) is not { } found)
            return false;

        if (found.BaseSettings is { LazyLoad: false })
        {
            LogError($"Cannot remove service {typeof(T).Name} because it was not lazy loaded.");
            return false;
        }

        locator.Retire(found);
        locator.SortServicesAndChildren();
        return true;
    }

    /// <summary>Starts every service under the locator, lazy or not, as soon as the database is there.</summary>
    public void InitializeServices() => InitializeServicesAsync().Forget();

    void ICheckable.Check(CheckReport report)
    {
        var database = useAssetCatalog ? settingsDatabaseReference?.Load() : settingsDatabase;
        if (database is null)
            report.Error("ServiceLocator needs a settings database");
        else
            database.CheckServices(ServiceChildren, report);
    }

    /// <summary>Readies the services that are already running, if any, for another boot.</summary>
    internal static void ForgetWorld()
    {
        foreach (var service in Services.Where(service => service.IsInitialized).ToArray())
            Isolate(service, service.ForgetWorld);
    }

    internal static void LogError(string text) => VorDebug.LogError(LogPrefix + text);

    protected override void WhenCreated()
    {
        if (Shared.Locator.IsAlive && Shared.Locator != this)
        {
            SceneObject.Destroy();
            return;
        }

        Shared.Locator = this;
        if (keepAcrossSceneLoads)
            SceneObject.KeepAcrossSceneLoads();

        if (useAssetCatalog)
        {
            LoadDatabaseFromAssetCatalog().Forget();
        }
        else if (settingsDatabase?.Settings is null)
        {
            GiveUpOnDatabase("Database is not assigned or empty! Check the template or enable useAssetCatalog.");
        }
        else
        {
            AdoptDatabase(settingsDatabase);
            InitializeServices();
        }
    }

    protected override void WhenDestroyed()
    {
        if (Shared.Locator != this)
            return;

        isTearingDown = true;
        foreach (var service in Enumerable.Reverse(services.ToArray()))
            Isolate(service, () => Retire(service));

        databaseHandle?.Release();
    }

    /// <summary>Keeps one service's failure from leaving the others unstarted, or their work unsaved.</summary>
    private static void Isolate(BaseService service, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, service);
        }
    }

    private async Task LoadDatabaseFromAssetCatalog()
    {
        if (settingsDatabaseReference is not { IsValid: true })
        {
            GiveUpOnDatabase("Settings database reference is not valid.");
            return;
        }

        var handle = await settingsDatabaseReference.LoadAsync();
        if (!handle.Succeeded)
        {
            GiveUpOnDatabase("Failed to load ServiceSettingsDatabase from the asset catalog.");
            handle.Release();
            return;
        }

        databaseHandle = handle;
        if (handle.Asset.Settings.IsInvalidOrEmpty())
            VorDebug.LogWarning(LogPrefix + "Database was loaded from the asset catalog but is empty or null!");
        AdoptDatabase(handle.Asset);
    }

    private void GiveUpOnDatabase(string reason)
    {
        hasDatabaseFailed = true;
        LogError(reason);
    }

    private void AdoptDatabase(ServiceSettingsDatabase database)
    {
        settingsDatabase = database;
        database.Settings.ForEach(settings => settings.Initialize(database));
        isDatabaseLoaded = true;
        Shared.DatabaseLoaded?.Invoke();
    }

    private async Task InitializeServicesAsync()
    {
        if (!isDatabaseLoaded)
        {
            VorDebug.LogWarning(LogPrefix + "InitializeServices called before database loaded. Waiting...");
            await MainLoop.Until(() => isDatabaseLoaded);
        }
        if (isEssentialServicesInitialized)
            return;

        DiscoverAndRegisterServiceChildren();
        SortServicesAndChildren();
        // A copy, because a service that is first asked for during another's start joins the list.
        foreach (var service in services.ToArray())
            Isolate(service, service.Initialize);

        isEssentialServicesInitialized = true;
        Shared.ServicesInitialized?.Invoke();
    }

    private void DiscoverAndRegisterServiceChildren() => services.AddIfNew<BaseService>(ServiceChildren);

    private void SortServicesAndChildren()
    {
        services = [.. services.Where(service => service.IsAlive).Order(serviceSorter)];
        foreach (var (index, service) in services.Index())
            service.Transform.SiblingIndex = index;
    }

    private BaseService? Resolve(Type type)
    {
        if (settingsDatabase is null)
            return null;

        var service = services.Find(other => type.IsInstanceOfType(other) && other.IsAlive);
        // A service in the middle of its start is handed out as it is: starting it again would never end.
        if (service is { IsInitialized: true } or { IsStarting: true })
            return service;
        if (isTearingDown)
            return null;

        if (service is { LazyLoad: false })
        {
            LogError(
                $"Trying to access invalid Service {type.Name}.\nThe service has not been initialized yet, make sure "
                    + "to only access it afterServiceLocator creation step. Or make it LazyLoad.\n"
            );
            return service;
        }

        service ??= CreateServiceInstance(type);
        Isolate(service, service.Initialize);
        return service;
    }

    private BaseService CreateServiceInstance(Type type)
    {
        var service = (BaseService)new SceneObject(type.Name, Transform).AddComponent(type);
        services.Add(service);
        SortServicesAndChildren();
        return service;
    }

    private void Retire(BaseService service)
    {
        service.Shutdown();
        services.Remove(service);
        if (service.LazyLoad)
            service.SceneObject.Destroy();
    }

    /// <summary>Remembers the running service of a class, so that asking for it again needs no search.</summary>
    private sealed class ServiceCache<T>
        where T : BaseService
    {
        public T? Service;

        public T? Refill()
        {
            var found = (T?)Instance?.Resolve(typeof(T));
            Service = found is { IsInitialized: true } ? found : null;
            return found;
        }
    }

    /// <summary>The locator of this boot, and who waits for it.</summary>
    private sealed class State
    {
        public ServiceLocator? Locator;
        public Action? DatabaseLoaded;
        public Action? ServicesInitialized;
    }
}
