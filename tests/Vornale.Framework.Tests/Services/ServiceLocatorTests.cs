/*
 * Checks how the locator orders, starts, finds and removes services. Tests pass it scripted
 * settings whose Start and Stop write to one shared list, so the order of starts and stops can be
 * compared as text. The locator gives a service its settings, the service calls Start on them from
 * Preprocess and Stop from Postprocess, and an optional action runs inside the start to ask for
 * other services or to throw. The later tests use content files instead, for a database that loads
 * late and for the content check.
 */
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Services.Samples;

namespace Vornale.Framework.Tests.Services;

public sealed class ServiceLocatorTests : FrameworkTest
{
    /// <summary>
    /// The database is named by reference and has to be loaded first. The Messages service already
    /// sits on a child called Bus, which lets a test tell it from a newly made one.
    /// </summary>
    private const string LoadingLocator = """
        components:
          ServiceLocator: { useAssetCatalog: true, settingsDatabaseReference: database }
        children:
          - { name: Bus, components: { Messages: } }
        """;

    /// <summary>
    /// Shared by the settings a test creates; xUnit builds a new instance for each test, so the
    /// list starts empty.
    /// </summary>
    private readonly List<string> steps = [];

    /// <summary>
    /// The types are passed in another order than they start: Well has priority 5, Mill 10, and
    /// Unconfigured, which has no settings, comes last. Unconfigured leaves no steps because its
    /// own hooks are empty.
    /// </summary>
    [Fact]
    public void Services_start_by_priority_and_stop_in_reverse()
    {
        var locator = Start([Settings<Mill>(10), Settings<Well>(5)], typeof(Unconfigured), typeof(Mill), typeof(Well));

        Assert.Equal(
            ["Well", "Mill", "Unconfigured"],
            locator.Transform.Children.ToArray().Select(child => child.Name)
        );
        // A further call must not start anything again; a repeat would show up as extra start
        // lines below.
        locator.InitializeServices();
        locator.SceneObject.Destroy();
        RunFrames();

        Assert.Equal(["start Well", "start Mill", "stop Mill", "stop Well"], steps);
        Assert.Null(Mill.Instance);
        Assert.False(ServiceLocator.IsEssentialServicesInitialized);
        ExpectError("Could not find settings of type DummyServiceSettings for service Unconfigured");
    }

    /// <summary>
    /// Well is not among the types passed in, so it is made when Mill asks for it. It starts in the
    /// middle of Mill's start, ahead of Barn. Asking for its own instance while starting returns
    /// the same object, not yet initialized, instead of starting it a second time.
    /// </summary>
    [Fact]
    public void A_service_made_during_another_start_starts_once_and_may_ask_for_itself()
    {
        bool? reportedRunning = null;
        Start(
            [
                Settings<Mill>(10, () => _ = Well.Instance),
                Settings<Well>(5, () => reportedRunning = Well.Instance!.IsInitialized),
                Settings<Barn>(20),
            ],
            typeof(Mill),
            typeof(Barn)
        );

        Assert.Equal(["start Mill", "start Well", "start Barn"], steps);
        Assert.False(reportedRunning);
        Assert.Equal("ServiceLocator/Well", Well.Instance!.SceneObject.Path);
    }

    [Fact]
    public void Asking_too_early_starts_a_lazy_service_and_is_an_error_for_any_other()
    {
        var lazy = Settings<Well>(20);
        lazy.LazyLoad = true;
        // Begins as the opposite of the expected result, so the test fails if the action never
        // runs.
        var running = (Well: false, Barn: true);

        // Mill starts first and asks for both others. Well is lazy, so it is started on the spot
        // and reports true. Barn is not, so the request logs an error and reports false, and Barn
        // still starts in its turn.
        Start(
            [
                Settings<Mill>(10, () => running = (Well.Instance!.IsInitialized, Barn.Instance!.IsInitialized)),
                lazy,
                Settings<Barn>(30),
            ],
            typeof(Mill),
            typeof(Well),
            typeof(Barn)
        );

        Assert.Equal((true, false), running);
        Assert.Equal(["start Mill", "start Well", "start Barn"], steps);
        ExpectError("Trying to access invalid Service Barn.");
    }

    /// <summary>
    /// The exception is logged and the start carries on: Mill stays uninitialized, Well runs, and
    /// the essential services still count as initialized.
    /// </summary>
    [Fact]
    public void A_failing_start_leaves_the_others_to_start()
    {
        Start(
            [Settings<Mill>(1, () => throw new InvalidOperationException("jammed")), Settings<Well>(2)],
            typeof(Mill),
            typeof(Well)
        );

        ExpectError("jammed");
        Assert.True(ServiceLocator.IsEssentialServicesInitialized);
        Assert.Equal([false, true], ServiceLocator.Services.Select(service => service.IsInitialized));
    }

    [Fact]
    public void Only_a_lazy_service_can_be_removed()
    {
        var lazy = Settings<Well>(2);
        lazy.LazyLoad = true;
        Start([Settings<Mill>(1), lazy], typeof(Mill), typeof(Well));
        // Kept in a local because the object is needed after removal, to see that it was
        // destroyed.
        var well = Well.Instance;

        Assert.False(ServiceLocator.Remove<Mill>());
        Assert.True(ServiceLocator.Remove<Well>());
        // A second removal finds nothing and returns false without logging an error.
        Assert.False(ServiceLocator.Remove<Well>());
        RunFrames();

        ExpectError("Cannot remove service Mill because it was not lazy loaded.");
        Assert.False(well.IsAlive);
        Assert.Equal(["start Mill", "start Well", "stop Well"], steps);
    }

    /// <summary>
    /// The second locator removes itself within the next frames, and the message service of the
    /// first must come through that untouched.
    /// </summary>
    [Fact]
    public void A_second_locator_destroys_itself_and_leaves_the_first_running()
    {
        var first = StartServices();
        var second = StartServices();
        RunFrames();

        Assert.False(second.IsAlive);
        Assert.Same(first, ServiceLocator.Instance);
        Assert.True(Messages.Instance!.IsInitialized);
    }

    /// <summary>
    /// The explicit call arrives before the database, so it only warns and starts nothing. The
    /// services then start by themselves once loading ends, after the database event.
    /// </summary>
    [Fact]
    public void Services_wait_for_a_database_that_is_still_loading()
    {
        AddContent("database.asset.yaml", "{ type: ServiceSettingsDatabase, settings: all }");
        AddContent("bus.service.yaml", "type: MessagesServiceSettings");
        ServiceLocator.OnDatabaseLoaded += () => steps.Add("database");
        ServiceLocator.OnEssentialServicesInitialized += () => steps.Add("services");

        Spawn(LoadingLocator).RequireComponent<ServiceLocator>().InitializeServices();
        Assert.Null(Messages.Instance);
        RunUntil(() => ServiceLocator.IsEssentialServicesInitialized);

        ExpectWarning("InitializeServices called before database loaded");
        Assert.Equal(["database", "services"], steps);
        Assert.Equal("Bus", Messages.Instance!.Name);
    }

    /// <summary>
    /// Plain has no attribute, so its settings are found by the name PlainSettings, with a warning.
    /// Unconfigured names its settings type in the attribute. The attribute refuses a type such as
    /// string, which is not a settings type.
    /// </summary>
    [Fact]
    public void Settings_are_found_by_attribute_or_else_by_name()
    {
        var (byName, byAttribute) = (new PlainSettings(), new DummyServiceSettings());
        Start([byName, byAttribute]);

        Assert.Same(byAttribute, ServiceLocator.GetSettings<Unconfigured>());
        Assert.Same(byName, ServiceLocator.GetSettings<Plain>());
        ExpectWarning("Service 'Plain' does not use 'ServiceSettingsAttribute'");
        Assert.Throws<ArgumentException>(() => new ServiceSettingsAttribute(typeof(string)));
    }

    [Fact]
    public void The_check_reports_tied_priorities_and_missing_settings()
    {
        AddContent("a.service.yaml", "{ type: MessagesServiceSettings, priority: 10 }");
        AddContent("b.service.yaml", "{ type: PoolServiceSettings, priority: 10 }");
        AddContent(
            "services.template.yaml",
            """
            components:
              ServiceLocator: { settingsDatabase: { settings: all } }
            children:
              - { name: UI, components: { UIService: } }
            """
        );

        ExpectMistakes(
            "b.service.yaml:1: PoolServiceSettings has the same priority as MessagesServiceSettings (10)",
            "services.template.yaml:4: UIService needs one UIServiceSettings, but there are 0"
        );
    }

    private static ServiceLocator Start(List<BaseServiceSettings> settings, params Type[] services) =>
        ServiceLocator.Create(new() { Settings = settings }, services);

    private Script<T> Settings<T>(int priority, Action? whenStarting = null) =>
        new(steps, whenStarting) { Priority = priority };

    /// <summary>
    /// Being generic over the service, it gives Mill, Well and Barn a settings type each, so a
    /// lookup by type can tell them apart.
    /// </summary>
    private sealed class Script<T>(List<string> steps, Action? whenStarting) : BaseServiceSettings
    {
        public void Start()
        {
            // Written before the action runs, so a service started from inside the action appears
            // after the one that asked for it.
            steps.Add($"start {typeof(T).Name}");
            whenStarting?.Invoke();
        }

        public void Stop() => steps.Add($"stop {typeof(T).Name}");
    }

    /// <summary>
    /// Settings is dereferenced without a check, so a scripted service must be given its Script
    /// when the locator is created.
    /// </summary>
    private abstract class Scripted<T> : BaseService<T, Script<T>>
        where T : Scripted<T>
    {
        protected override void Preprocess() => Settings!.Start();

        protected override void Postprocess() => Settings!.Stop();
    }

    private sealed class Mill : Scripted<Mill>;

    private sealed class Well : Scripted<Well>;

    private sealed class Barn : Scripted<Barn>;

    private sealed class PlainSettings : BaseServiceSettings;

    private class Plain : BaseService
    {
        public override BaseServiceSettings? GetSettings() => ServiceLocator.GetSettings<Plain>();

        protected override void Preprocess() { }

        protected override void Postprocess() { }
    }

    [ServiceSettings(typeof(DummyServiceSettings))]
    private sealed class Unconfigured : Plain
    {
        /// <summary>
        /// Repeated here because the inherited version would look up the settings of Plain.
        /// </summary>
        public override BaseServiceSettings? GetSettings() => ServiceLocator.GetSettings<Unconfigured>();
    }
}
