namespace Vornale.Engine.Platform;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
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

    internal sealed class State
    {
        public HostOptions? Options { get; set; }
        public bool IsQuitting { get; set; }
        public int? ExitCode { get; set; }
    }
}
