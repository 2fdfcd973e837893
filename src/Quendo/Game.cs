using Vornale.Desktop;

namespace Quendo;

/// <summary>Puts the content, the engine and the window together, and plays until the player leaves.</summary>
internal static class Game
{
    public const string Title = "Quendo";

    private const int FailureExitCode = 1;

    /// <summary>A tool that watches the real game gives <paramref name="whenBooted"/>, which runs before the first frame.</summary>
    public static int Play(LaunchOptions options, Action? whenBooted = null)
    {
        // Heard from before the window opens until the last save is written.
        using var stop = new StopSignals();
        try
        {
            if (string.IsNullOrWhiteSpace(options.DataFolder))
                return Fail("--data-dir needs the name of a folder.");

            var content = ContentSource.FromFolder(ContentSource.FindFolder());
            Warmup.Begin(content);
            var mistakes = new MistakeWatch();
            using var game = new DesktopGame(
                Title,
                options.Size.Width,
                options.Size.Height,
                HostOptionsFor(options, content, mistakes)
            );
            if (content.FindUnreadable() is { } mistake)
                return Fail(mistake.ToString());
            if (SceneLoader.BuildScenes is not [var firstScene, ..])
                return Fail("content/build.yaml names no scene to start with.");

            SceneLoader.Load(firstScene);
            whenBooted?.Invoke();
            var exitCode = RealTimeLoop.Run(game, stop);
            return mistakes.First is { } first ? Fail(first.ToString()) : exitCode;
        }
        catch (Exception error)
            when (error is DesktopException or ContentException or IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message.Split('\n')[0]);
        }
    }

    private static HostOptions HostOptionsFor(LaunchOptions options, ContentSource content, MistakeWatch mistakes) =>
        new()
        {
            Content = content,
            DataFolder = PrepareDataFolder(options.DataFolder),
            DeveloperTools = options.DeveloperTools,
            Seed = Environment.TickCount,
            LogSink = mistakes.Write,
            MistakeSink = mistakes.Note,
        };

    /// <summary>A folder that cannot be made costs the player their saves, but not the game.</summary>
    private static string PrepareDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Title} cannot save to {folder}, so progress will be lost: {error.Message}");
        }
        return Path.GetFullPath(folder);
    }

    private static int Fail(string problem)
    {
        Console.Error.WriteLine($"{Title} cannot run: {problem}");
        return FailureExitCode;
    }
}
