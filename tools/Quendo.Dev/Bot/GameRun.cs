/*
 * Builds an engine host from the bot's options and holds it until disposal. The constructor picks
 * one of two forms: a bare unseen host, or a desktop game that brings its own host. Callers reach
 * the engine through one property either way, while showing and picture saving go through the
 * desktop game and do nothing without it.
 */
using Quendo.Dev.Show;
using Vornale.Desktop;
using Vornale.Engine;

namespace Quendo.Dev.Bot;

/// <summary>The real game from one launch to its quit, on a manual clock, in a window only if one is wanted.</summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>
    /// Shared by all runs in the process: the folder is looked up once, when the first run is
    /// constructed.
    /// </summary>
    public static readonly Lazy<ContentSource> Content = new(() =>
        ContentSource.FromFolder(ContentSource.FindFolder())
    );

    private readonly string? pictureFolder;

    public GameRun(BotOptions options, string dataFolder, Action<LogEntry> logSink)
    {
        var (width, height) = options.ScreenSize;
        var hostOptions = new HostOptions
        {
            Content = Content.Value,
            DataFolder = dataFolder,
            Device = options.Device,
            DeveloperTools = options.DeveloperTools,
            Lockstep = options.Lockstep,
            Seed = options.Seed,
            LogSink = logSink,
        };

        pictureFolder = options.PictureFolder;
        // A picture folder alone is enough to take the desktop branch, so SavePicture has a
        // Desktop whenever it has a folder.
        if (pictureFolder is null && !options.HasWindow)
        {
            Host = new(hostOptions with { IsUnseen = true });
            Screen.Size = new(width, height);
        }
        else
        {
            VirtualScreen.StartIfNeeded();
            Desktop = new("Quendo tour", width, height, hostOptions, options.Device);
            Host = Desktop.Host;
        }
    }

    public EngineHost Host { get; }

    public DesktopGame? Desktop { get; }

    public void Show() => Desktop?.Show();

    public void SavePicture(string name)
    {
        if (pictureFolder is not null)
            Desktop?.SavePicture(Path.Combine(Directory.CreateDirectory(pictureFolder).FullName, $"{name}.png"));
    }

    public void Dispose()
    {
        Desktop?.Dispose();
        Host.Dispose();
    }
}
