/*
 * Gives static access to one shared component, kept in a per-boot record, and passes each flag
 * call on to that component's save handler. Instance finds or makes the component on demand, and
 * WhenCreated and WhenDestroyed keep the record in step with its life. The handler is settled at
 * the first flag call and then reused for as long as it lives.
 */
namespace Vornale.KPI;

/// <summary>The one place that analytics triggers store their flags through: it finds the save handler to use.</summary>
public sealed class KPIManager : Component
{
    [Authored]
    private bool keepAcrossSceneLoads = true;

    [Authored]
    private KPISaveHandler? saveHandler;

    [Authored]
    private bool printLogs = true;

    private KPISaveHandler? resolvedSaveHandler;

    /// <summary>The manager, found in the loaded scenes or made on first use.</summary>
    public static KPIManager Instance
    {
        get
        {
            var shared = PerBoot.Get<Shared>();
            // Tests for life and not just for null, so a record that still holds a destroyed
            // manager leads to a new search. Inactive objects are searched too, which keeps a
            // disabled manager from being doubled.
            if (!shared.Instance.IsAlive)
            {
                shared.Instance =
                    Scenes.FindFirst<KPIManager>(includeInactive: true)
                    ?? new SceneObject(nameof(KPIManager)).AddComponent<KPIManager>();
            }

            return shared.Instance!;
        }
    }

    public static bool InstanceIsValid => PerBoot.Get<Shared>().Instance.IsAlive;

    public static bool InstanceIsInvalid => !InstanceIsValid;

    public static KPISaveHandler SaveHandler => Instance.ResolveSaveHandler();

    /// <summary>Whether the manager's lines are printed. Before any manager exists, they are.</summary>
    public static bool PrintLogs
    {
        // Asks InstanceIsValid first, since going through Instance would make a manager merely to
        // decide whether to print.
        get => !InstanceIsValid || PerBoot.Get<Shared>().Instance!.printLogs;
        set => Instance.printLogs = value;
    }

    public static bool HasKey(string key) => SaveHandler.HasKey(key);

    public static int GetInt(string key, int defaultValue) => SaveHandler.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => SaveHandler.SetInt(key, value);

    public static void DeleteKey(string key) => SaveHandler.DeleteKey(key);

    public static void SetSaveHandler(KPISaveHandler? handler)
    {
        var manager = Instance;
        if (handler is null)
        {
            LogError("[KPI] Tried to set a null KPISaveHandler on KPIManager.", manager);
            return;
        }

        // Both fields are set: ResolveSaveHandler returns the resolved one while it lives, so
        // changing the assigned one alone would have no effect until then.
        manager.saveHandler = handler;
        manager.resolvedSaveHandler = handler;
    }

    /// <summary>
    /// The platform's logger is spelled out in full because this method hides its short name inside
    /// the class.
    /// </summary>
    public static void Log(object message, EngineObject? context = null)
    {
        if (PrintLogs)
            Vornale.Engine.Platform.Log.Info($"{message}", context);
    }

    public static void LogWarning(object message, EngineObject? context = null)
    {
        if (PrintLogs)
            Vornale.Engine.Platform.Log.Warning($"{message}", context);
    }

    /// <summary>
    /// Errors are printed whatever PrintLogs says.
    /// </summary>
    public static void LogError(object message, EngineObject? context = null) =>
        Vornale.Engine.Platform.Log.Error($"{message}", context);

    protected override void WhenCreated()
    {
        var shared = PerBoot.Get<Shared>();
        // When another live manager is on record, this one leaves before it can replace it or ask
        // to be kept across scene loads.
        if (shared.Instance.IsAlive && shared.Instance != this)
        {
            Destroy();
            return;
        }

        shared.Instance = this;
        if (keepAcrossSceneLoads)
            SceneObject.KeepAcrossSceneLoads();
    }

    protected override void WhenDestroyed()
    {
        var shared = PerBoot.Get<Shared>();
        // A surplus manager that is destroyed must not clear the record of the one in use.
        if (shared.Instance == this)
            shared.Instance = null;
    }

    private KPISaveHandler ResolveSaveHandler()
    {
        if (resolvedSaveHandler.IsAlive)
            return resolvedSaveHandler!;

        // The assigned handler wins, then the first one found on this object or below it, and last
        // a preferences handler added here, so callers get a handler in each case.
        resolvedSaveHandler = saveHandler.IsAlive
            ? saveHandler
            : GetComponentsInChildren<KPISaveHandler>(includeInactive: true).FirstOrDefault();
        if (!resolvedSaveHandler.IsAlive)
        {
            LogWarning(
                "[KPI] No KPISaveHandler assigned to KPIManager; falling back to PreferencesKPISaveHandler.",
                this
            );
            resolvedSaveHandler = SceneObject.AddComponent<PreferencesKPISaveHandler>();
        }

        return resolvedSaveHandler!;
    }

    /// <summary>The manager of this boot.</summary>
    private sealed class Shared
    {
        public KPIManager? Instance { get; set; }
    }
}
