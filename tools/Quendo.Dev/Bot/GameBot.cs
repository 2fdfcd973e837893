using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.CutScene;
using Vornale.Desktop;
using Vornale.LevelSystem.Streaming;
using Vornale.SaveSystem;
using Vornale.UI;

namespace Quendo.Dev.Bot;

/// <summary>
/// Plays the real game through real input alone. It may read the world but never changes it, and it fails with a
/// <see cref="BotException"/> as soon as the game logs a problem. This class runs the game and its clock;
/// <see cref="Walking"/>, <see cref="Pressing"/> and <see cref="Looking"/> add what it can do.
/// </summary>
public sealed class GameBot : IDisposable
{
    private const float BootSeconds = 120f;

    private readonly BotOptions options;
    private readonly LogWatch log = new();
    private readonly ArrowWatch arrowWatch;
    private readonly SnagWatch snagWatch;
    private readonly HoldWatch holdWatch;
    private readonly SightWatch sightWatch;
    private GameRun? run;
    private double secondsPlayed;

    /// <summary>Makes a bot that has not launched the game yet. <see cref="Start"/> is the usual way.</summary>
    public GameBot(BotOptions? options = null)
    {
        this.options = options ?? new();
        DataFolder = this.options.DataFolder ?? Directory.CreateTempSubdirectory("quendo-bot-").FullName;
        Stick = new(this);

        // Every run, whatever it plays, is held to the arrow's way, to smooth walking, to a queue that moves on and
        // to a player whom nothing hides.
        arrowWatch = new(this);
        snagWatch = new(this);
        holdWatch = new(this);
        sightWatch = new(this);
        StorySaves.Write(this.options.StartAt, DataFolder);
    }

    /// <summary>Raised after every frame, for what must be watched all along a route.</summary>
    public event Action? FrameEnded;

    public string DataFolder { get; }

    /// <summary>On the manual clock, over all launches.</summary>
    public float SecondsPlayed => (float)secondsPlayed;

    /// <summary>The real time that the game took over its last frame.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    /// <summary>What the game allocated in its last frame.</summary>
    public long LastFrameBytes { get; private set; }

    public bool HasGameAskedToQuit => run?.Host.ExitCode is not null;

    public IReadOnlyList<LogEntry> Logged => log.Entries;

    /// <summary>The cutscenes that the bot has sat through, by name, in the order they played, over all launches.</summary>
    public List<string> CutScenesWatched { get; } = [];

    internal Joystick Stick { get; }

    internal DesktopGame Desktop => run?.Desktop ?? throw new InvalidOperationException("The game has no window.");

    internal bool HasWindow => run?.Desktop is not null;

    public static GameBot StartAt(StoryPoint point) => Start(new BotOptions { StartAt = point });

    /// <summary>Launches the game and waits until the player has control.</summary>
    public static GameBot Start(BotOptions? options = null)
    {
        var bot = new GameBot(options);
        try
        {
            bot.Launch();
            bot.WaitForControl();
            return bot;
        }
        catch
        {
            bot.Dispose();
            throw;
        }
    }

    /// <summary>Loads the first scene, as the executable does, or another in its place, and runs no frame yet.</summary>
    public void Launch(string? scene = null)
    {
        run = new(options, DataFolder, log.Receive);
        SceneLoader.Load(scene ?? SceneLoader.BuildScenes[0]);
    }

    /// <summary>
    /// Waits until the loading screen has gone, the game knows where the player is, and a cutscene that opens the game
    /// has been watched.
    /// </summary>
    public void WaitForControl()
    {
        WaitUntil(
            () => SceneStreamingService.Instance is { IsStreamingActive: true },
            // Out of lockstep the frames race ahead while the workers are still building.
            options.Lockstep
                ? BootSeconds
                : BootSeconds * 100f,
            "the game to finish loading"
        );

        // The middle of the Highmoor bridge lies in no area.
        TryWaitUntil(() => SceneStreamingService.Instance!.CurrentArea is not null, seconds: 3f);
        // A rating request that a quit kept from its screen is made again a moment after the load.
        if (Scenes.FindFirst<RequestInAppReviewCutscene>() is { IsDue: true })
            WaitUntil(() => this.IsInCutScene, what: "the rating to be asked for again");
        this.SitThroughCutScenes();
    }

    /// <summary>Quits in good order, as closing the window does.</summary>
    public void Quit()
    {
        EndRun();
        if (log.TakeProblems() is { } problems)
            throw new BotException($"While quitting, the game logged:\n{problems}");
    }

    /// <summary>Quits and launches again on the same saves. Objects found before are gone.</summary>
    public void Restart()
    {
        Quit();
        Launch();
        WaitForControl();
    }

    /// <summary>Launches again as if the process had been killed: on the files as they are now, without a last save.</summary>
    public void Crash()
    {
        // Writes that are under way get to finish, or no two runs would be alike.
        Saves.Service!.ActiveStrategy!.SaveWhenQuit();
        var files = ReadDataFolder();
        Quit();
        RestoreDataFolder(files);
        Launch();
        WaitForControl();
    }

    /// <summary>Every file in the data folder, as it is now, by its path.</summary>
    public Dictionary<string, byte[]> ReadDataFolder() =>
        Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>Puts the data folder back as it was read, and nothing else in it. No game may be running.</summary>
    public void RestoreDataFolder(Dictionary<string, byte[]> files)
    {
        foreach (var path in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories))
            File.Delete(path);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
    }

    public void Step(int frames = 1)
    {
        var host = run?.Host ?? throw new InvalidOperationException("The game is not running.");
        for (var i = 0; i < frames; i++)
        {
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            host.Step(options.FrameSeconds);
            LastFrameWork = Stopwatch.GetElapsedTime(start);
            LastFrameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            secondsPlayed += options.FrameSeconds;
            if (log.TakeProblems() is { } problems)
                throw Failure($"The game logged:\n{problems}");
            FrameEnded?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>How many frames last at least that long.</summary>
    public int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / options.FrameSeconds);

    /// <summary>Lets time pass until the condition holds, or gives false when the time is up.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var deadline = secondsPlayed + seconds; !condition(); Step())
        {
            if (secondsPlayed >= deadline)
                return false;
        }
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 15f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>Fails unless something is true now.</summary>
    public void Expect(bool isTrue, [CallerArgumentExpression(nameof(isTrue))] string what = "")
    {
        if (!isTrue)
            throw Failure($"Expected: {what}");
    }

    /// <summary>Lets errors and warnings with any of these texts pass, for a route that causes them on purpose.</summary>
    public void Tolerate(params string[] texts) => log.Tolerate(texts);

    /// <summary>On a tour, saves the screen as <paramref name="name"/>.png. It takes one frame, tour or not.</summary>
    public void Picture(string name)
    {
        // Animators pose only what was in the last picture.
        run?.Show();
        Step();
        run?.SavePicture(name);
    }

    /// <summary>A picture of how things stand, without another frame that might fail as well.</summary>
    internal void PictureFailure(string name) => run?.SavePicture($"failed-{name}");

    /// <summary>An exception to throw, which also says how things stood.</summary>
    public BotException Failure(string problem)
    {
        var place = this.FindPlayer()?.Position is { } at ? $"({at.X:0.0}, {at.Z:0.0})" : "no place";
        var states = string.Join(", ", UIService.ActiveStatesByLayer.Values);
        return new(
            $"{problem}\nAfter {SecondsPlayed:0.0} s, at {place} in {this.Area ?? "no area"}; UI states: [{states}]; "
                + $"on screen: [{string.Join(" | ", this.Texts)}]"
        );
    }

    /// <summary>Unlike <see cref="Quit"/> this never throws, which would hide the failure that led here.</summary>
    public void Dispose()
    {
        arrowWatch.Dispose();
        snagWatch.Dispose();
        holdWatch.Dispose();
        sightWatch.Dispose();
        EndRun();
        if (options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private void EndRun()
    {
        Stick.Forget();
        run?.Dispose();
        run = null;
    }
}
