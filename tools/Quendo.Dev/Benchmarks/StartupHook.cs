using System.Diagnostics;
using System.Text;
using Quendo.Dev.Benchmarks;
using Vornale.LevelSystem.Streaming;

/// <summary>
/// Has the game that <c>./play</c> starts say when the player first has control, for a benchmark that names this
/// assembly in DOTNET_STARTUP_HOOKS. The runtime calls it before the game's own start, and finds it by its name.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // The game's state may only be read on its main thread. The first line that it logs there shows the way in.
        Console.SetOut(new Doorway(Console.Out));
    }

    private static async Task ReportControl()
    {
        await MainLoop.Until(static () => SceneStreamingService.Instance is { IsStreamingActive: true });
        await MainLoop.NextFrame();

        // The command's shell hands its process on to the game, so the process began with the command.
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine($"{FreshProcess.ResultPrefix}{seconds}");
    }

    /// <summary>Passes the log on, and sends the watch to the main loop from the first line written on it.</summary>
    private sealed class Doorway(TextWriter log) : TextWriter
    {
        private bool isWatching;

        public override Encoding Encoding => log.Encoding;

        public override void Write(char value) => log.Write(value);

        public override void WriteLine(string? value)
        {
            if (!isWatching && App.IsRunning && SynchronizationContext.Current is { } mainLoop)
            {
                isWatching = true;
                mainLoop.Post(_ => ReportControl().Forget(), null);
            }
            log.WriteLine(value);
        }
    }
}
