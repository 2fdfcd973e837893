using System.CommandLine;
using System.Diagnostics;
using Quendo.Dev.Show;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// Times a launch of the real game in a process of its own, so that nothing has been compiled or loaded beforehand.
/// That process is this tool again, with a hidden command.
/// </summary>
internal static class TimedLaunch
{
    private const string CommandName = "timed-launch";
    private const string Ready = "The player has control.";

    public static Command CreateCommand()
    {
        var dataFolder = new Argument<string>("data-dir");
        var command = new Command(CommandName) { dataFolder };
        command.Hidden = true;
        command.SetAction(parsed =>
            Game.Play(
                new(parsed.GetRequiredValue(dataFolder), (1280, 720), DeveloperTools: false),
                () => QuitOnceReady().Forget()
            )
        );
        return command;
    }

    /// <summary>From the start of the process until the first picture of the world has been shown.</summary>
    public static double Seconds()
    {
        VirtualScreen.StartIfNeeded();
        var folder = Directory.CreateTempSubdirectory("quendo-bench-");
        try
        {
            var clock = Stopwatch.StartNew();
            string[] arguments = [typeof(TimedLaunch).Assembly.Location, CommandName, folder.FullName];
            using var game = Process.Start(
                new ProcessStartInfo("dotnet", arguments)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            var problems = game.StandardError.ReadToEndAsync();
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line == Ready)
                    clock.Stop();
            }

            game.WaitForExit();
            return clock.IsRunning
                ? throw new InvalidOperationException($"The game never gave control:\n{problems.Result}")
                : clock.Elapsed.TotalSeconds;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task QuitOnceReady()
    {
        const float patienceSeconds = 60f;
        await MainLoop.Until(() => HasControl() || Time.Real > patienceSeconds);
        await MainLoop.NextFrame();
        if (HasControl())
            Console.WriteLine(Ready);
        App.Quit();

        static bool HasControl() => SceneStreamingService.Instance is { IsStreamingActive: true };
    }
}
