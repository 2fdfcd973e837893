namespace Vornale.Engine.Platform;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    /// <summary>Raised by <see cref="MoveToBackground"/>, for a host with a window to act on.</summary>
    public static event Action BackgroundRequested
    {
        add => Current.BackgroundRequested += value;
        remove => Current.BackgroundRequested -= value;
    }

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsRunning => Current.Options is not null;

    /// <summary>True from the quit notification on, through the whole tear-down.</summary>
    public static bool IsQuitting => Current.IsQuitting;

    public static string DataFolder => Options.DataFolder;

    public static bool DeveloperTools => Options.DeveloperTools;

    public static Device Device => Options.Device;

    internal static HostOptions Options =>
        Current.Options ?? throw new InvalidOperationException("No EngineHost is running.");

    internal static State Current => PerBoot.Get<State>();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit(int exitCode = 0) => Current.ExitCode ??= exitCode;

    /// <summary>Asks the host to end a game that cannot go on, once the reason has been told.</summary>
    public static void GiveUp() => Quit(exitCode: 1);

    /// <summary>Asks the host to put the game out of sight, still running.</summary>
    public static void MoveToBackground() => Current.BackgroundRequested?.Invoke();

    /// <summary>What the host was given, and whether it has been asked to stop.</summary>
    internal sealed class State
    {
        public Action? BackgroundRequested { get; set; }
        public HostOptions? Options { get; set; }
        public bool IsQuitting { get; set; }
        public int? ExitCode { get; set; }
    }
}
