/*
 * Loads the content in an engine host that has a throwaway data folder, and gathers the checker's
 * errors together with the errors logged meanwhile. They go to standard error and the closing
 * summary to standard output, so the two can be separated. The exit code is 0 only when both
 * sources are empty.
 */
using System.CommandLine;
using Vornale.Engine;
using Vornale.Engine.Content.Checking;

namespace Quendo.Dev.Checks;

/// <summary><c>./dev check</c>: loads all content without a window and prints every mistake in it.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "List every mistake in the content.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var mistakes = FindMistakes();
        foreach (var mistake in mistakes)
            Console.Error.WriteLine(mistake);
        Console.WriteLine(
            mistakes.Count == 0 ? "The content has no mistakes." : $"Mistakes in the content: {mistakes.Count}."
        );
        return mistakes.Count == 0 ? 0 : 1;
    }

    private static List<string> FindMistakes()
    {
        // An asset may log an error as it loads, and that is a mistake too.
        var logged = new List<LogEntry>();
        var dataFolder = Directory.CreateTempSubdirectory("quendo-check-");
        try
        {
            // The host is declared inside the try, so it is disposed before the finally block
            // deletes the folder it was given.
            using var host = new EngineHost(new HostOptions { DataFolder = dataFolder.FullName, LogSink = logged.Add });
            var errors = ContentChecker.Run(ContentSource.FromFolder(ContentSource.FindFolder()));
            var loggedErrors = logged.Where(entry => entry.Channel == LogChannel.Error);
            // Spreading both queries into a list here runs them at once, while the host is still
            // open.
            return [.. errors.Select(error => error.ToString()), .. loggedErrors.Select(entry => entry.Text)];
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
