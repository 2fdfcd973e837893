using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Quendo.Dev.Bot;
using Quendo.Dev.Show;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// Runs one of the <see cref="Trials"/> in a process of its own, where nothing has been compiled, loaded or allocated
/// beforehand. That process is this tool again, with a hidden command.
/// </summary>
internal static class FreshProcess
{
    private const string CommandName = "trial";
    internal const string ResultPrefix = "Measured: ";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static Command CreateCommand()
    {
        var (name, dataFolder) = (new Argument<string>("name"), new Argument<string>("data-dir"));
        var command = new Command(CommandName) { name, dataFolder };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            var trial = typeof(Trials).GetMethod(parsed.GetRequiredValue(name))!.CreateDelegate<Func<string, double>>();
            Console.WriteLine($"{ResultPrefix}{trial(parsed.GetRequiredValue(dataFolder))}");
        });
        return command;
    }

    /// <summary>Gives the trial a data folder with the saves of that point of the story.</summary>
    /// <remarks>With <paramref name="forgetShaders"/>, Mesa finds none of the shaders that it has compiled before.</remarks>
    public static double Measure(Func<string, double> trial, StoryPoint startAt, bool forgetShaders = false)
    {
        VirtualScreen.StartIfNeeded();
        var folder = Directory.CreateTempSubdirectory("quendo-bench-");
        try
        {
            StorySaves.Write(startAt, folder.FullName);
            string[] arguments = [typeof(Trials).Assembly.Location, CommandName, trial.Method.Name, folder.FullName];
            var start = new ProcessStartInfo("dotnet", arguments);
            if (forgetShaders)
                start.Environment["MESA_SHADER_CACHE_DIR"] = folder.FullName;
            return ResultOf(start);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs <c>./play</c> itself, with nothing to build, on the saves of that point of the story: the seconds from the
    /// command to control.
    /// </summary>
    public static double MeasurePlay(StoryPoint startAt)
    {
        VirtualScreen.StartIfNeeded();
        var play = Path.Combine(Path.GetDirectoryName(ContentSource.FindFolder())!, "play");
        using (var help = Process.Start(new ProcessStartInfo(play, ["--help"]) { RedirectStandardOutput = true })!)
        {
            // A build, if one is due, happens here and not in the figure.
            help.StandardOutput.ReadToEnd();
            help.WaitForExit();
        }

        var folder = Directory.CreateTempSubdirectory("quendo-bench-");
        StorySaves.Write(startAt, folder.FullName);
        var start = new ProcessStartInfo(play, ["--data-dir", folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
        using var game = Process.Start(start)!;
        var problems = game.StandardError.ReadToEndAsync();
        var result = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(ResultPrefix, StringComparison.Ordinal))
                    return double.Parse(line[ResultPrefix.Length..]);
            }
            return double.NaN;
        });
        try
        {
            var isDone = result.Wait(Patience);
            Stop(game);
            if (!isDone)
                throw new TimeoutException(
                    $"The game gave no control within {Patience.TotalSeconds} s.\n{problems.Result}"
                );
            return double.IsFinite(result.Result)
                ? result.Result
                : throw new InvalidOperationException($"The game ended without giving control.\n{problems.Result}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Asks the game to end as a player's system would, so that it keeps its launch profile for the next.</summary>
    private static void Stop(Process game)
    {
        using (var signal = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        if (!game.WaitForExit(Patience))
            game.Kill();
        game.WaitForExit();
    }

    private static double ResultOf(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var problems = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        return Array.Find(lines, line => line.StartsWith(ResultPrefix, StringComparison.Ordinal)) is { } result
            ? double.Parse(result[ResultPrefix.Length..])
            : throw new InvalidOperationException(
                $"The trial ended with code {process.ExitCode} and measured nothing.\n{problems.Result}"
            );
    }
}
