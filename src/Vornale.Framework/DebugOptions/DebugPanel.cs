namespace Vornale.DebugOptions;

/// <summary>
/// The options that testers drive the game with. They may be added and removed at any time; the panel that shows
/// them exists only when the developer tools are on.
/// </summary>
public static class DebugPanel
{
    /// <summary>The name of the object that the panel's canvases are under.</summary>
    public const string RootName = "Debug Panel";

    private const string TemplateKey = "developer/debug-panel";

    /// <summary>In the order in which they were added.</summary>
    public static IReadOnlyList<DebugOption> Options => Shared.Options;

    /// <summary>Changes whenever <see cref="Options"/> does.</summary>
    internal static int Revision => Shared.Revision;

    private static State Shared => PerBoot.Get<State>();

    public static void Initialize()
    {
        if (!App.DeveloperTools || Shared.View.IsAlive)
            return;

        var root = AssetCatalog.Load<ObjectTemplate>(TemplateKey).Instantiate();
        root.Name = RootName;
        root.KeepAcrossSceneLoads();
        Shared.View = root.GetComponent<DebugPanelView>();
    }

    public static void Hide() => Shared.View?.IsOpen = false;

    public static void AddOption(DebugOption option)
    {
        if (Shared.Options.Contains(option))
            return;

        Shared.Options.Add(option);
        Shared.Revision++;
    }

    public static void RemoveOption(DebugOption option)
    {
        if (Shared.Options.Remove(option))
            Shared.Revision++;
    }

    /// <summary>Lists an object's public properties and commands, as their <see cref="OptionAttribute"/>s say.</summary>
    public static void AddContainer(object container)
    {
        var options = ContainerOptions.Of(container);
        if (Shared.Containers.TryAdd(container, options))
            Array.ForEach(options, AddOption);
    }

    public static void RemoveContainer(object container)
    {
        if (Shared.Containers.Remove(container, out var options))
            Array.ForEach(options, RemoveOption);
    }

    /// <summary>The options of this boot, and the view that lists them.</summary>
    private sealed class State
    {
        public List<DebugOption> Options { get; } = [];
        public Dictionary<object, DebugOption[]> Containers { get; } = new(ReferenceEqualityComparer.Instance);
        public int Revision { get; set; }
        public DebugPanelView? View { get; set; }
    }
}
