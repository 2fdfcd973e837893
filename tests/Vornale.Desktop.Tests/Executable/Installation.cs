/*
 * Copies the built game and its content into a temporary folder, runs it there as a child process,
 * and deletes the folder at the end. Content must be written before Start for the game to find it
 * at startup; WaitUntil and WaitForExit need Start to have been called. Standard error is gathered
 * from the start, for failure messages and for the caller's checks.
 */
using System.Diagnostics;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>The real executable and its content in a folder of their own, where a test may change the content.</summary>
internal sealed class Installation : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly string folder = Directory.CreateTempSubdirectory("quendo-install-").FullName;
    private Task<string>? complaints;

    public Installation()
    {
        var built = Directory.EnumerateFiles(AppContext.BaseDirectory);
        foreach (var file in built.Where(path => !Path.GetFileName(path).Contains(".Test")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        // A link spares copying the native libraries; the recursive delete removes the link and
        // leaves its target alone.
        Directory.CreateSymbolicLink(
            Path.Combine(folder, "runtimes"),
            Path.Combine(AppContext.BaseDirectory, "runtimes")
        );

        var content = ContentSource.FindFolder();
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
            File.Copy(file, ContentPath(Path.GetRelativePath(content, file)));
    }

    public Process Game { get; private set; } = null!;

    /// <summary>Where the game and its content lie, and where it runs.</summary>
    public string Folder => folder;

    public string Read(string contentFile) => File.ReadAllText(ContentPath(contentFile));

    public void Write(string contentFile, string text) => File.WriteAllText(ContentPath(contentFile), text);

    public void Start(XServer? screen, string options = "", string soundDriver = "dummy")
    {
        // A shell that runs the tests in the background has them ignore SIGINT, and the game would inherit that.
        var command = $"--default-signal=INT dotnet Quendo.dll --data-dir saves {options}";
        // The env command replaces itself with dotnet, so Game is the game's own process and
        // signals sent to it arrive there.
        var start = new ProcessStartInfo("env", command)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Without a screen the variable is emptied, so the game cannot pick up the display of
        // whoever runs the tests.
        start.Environment["DISPLAY"] = screen?.Display ?? "";
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["SDL_AUDIO_DRIVER"] = soundDriver;
        Game = Process.Start(start)!;
        // Both streams are drained while the game runs, since a full pipe would block it.
        Game.BeginOutputReadLine();
        complaints = Game.StandardError.ReadToEndAsync();
    }

    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            // The exit is checked first because reading Result blocks until standard error closes,
            // which a running game would hold open.
            if (Game.HasExited)
                Assert.Fail($"The game ended before {what}: {complaints!.Result}");
            Assert.True(clock.Elapsed < Patience, $"Gave up waiting until {what}.");
        }
    }

    /// <summary>Gives the exit code and the lines written to standard error.</summary>
    public (int Code, string[] Complaints) WaitForExit()
    {
        Assert.True(Game.WaitForExit(Patience), "The game did not end.");
        return (Game.ExitCode, complaints!.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        // Game is still null if Start was never called. Otherwise it must be dead before its
        // folder is deleted.
        Game?.Kill();
        Game?.WaitForExit();
        Game?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string ContentPath(string file)
    {
        var path = Path.Combine(folder, "content", file);
        // Makes missing folders, so that copies and new content files can go into paths that do
        // not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
