using System.CommandLine;
using Quendo.Dev.Bot;
using QuendoMobile.Cheats.Profiling;

namespace Quendo.Dev.Profiling;

/// <summary>
/// <c>./dev profile DIR</c>: plays a <see cref="ProfilingRun"/> in a window, and keeps the profiler's report and a
/// picture of each switch while it is off. It fails when a switch pressed twice does not bring back what it turned off,
/// or leaves more of the picture changed than restarted particles and sway explain.
/// </summary>
internal static class ProfileCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the report and the pictures go." };
        var command = new Command("profile", "Press every frame-rate profiling option and keep the report.") { folder };
        command.SetAction(parsed => Run(Directory.CreateDirectory(parsed.GetRequiredValue(folder)).FullName));
        return command;
    }

    private static int Run(string folder)
    {
        using var bot = GameBot.Start(
            new()
            {
                StartAt = StoryPoint.Finished,
                DeveloperTools = true,
                HasWindow = true,
            }
        );
        var outcome = ProfilingRun.Play(bot, folder);

        var report = Path.Combine(folder, ProfilingLog.FileName);
        File.WriteAllText(report, outcome.Report);
        Console.WriteLine($"The report is {report}.");
        foreach (var (name, share) in outcome.Redrawn)
            Console.WriteLine($"'{name}' pressed twice redrew {share:P2} of the picture.");
        var changed = outcome.Redrawn.Where(redrawn => redrawn.Share > ProfilingRun.MostRedrawn).ToList();
        foreach (var (name, share) in changed)
            Console.Error.WriteLine(
                $"'{name}' pressed twice left {share:P2} of the picture changed, more than the {ProfilingRun.MostRedrawn:P0} that restarted particles and sway explain."
            );
        foreach (var name in outcome.Unrestored)
            Console.Error.WriteLine($"'{name}' pressed twice did not bring back what it switched off.");
        return outcome.Unrestored.Count == 0 && changed.Count == 0 ? 0 : 1;
    }
}
