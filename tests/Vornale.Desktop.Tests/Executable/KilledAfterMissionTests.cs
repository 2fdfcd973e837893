using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using QuendoMobile.Core.Saving;
using Vornale.SaveSystem;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>Kills the real game a moment after the player completes a mission, as a crash or a pulled plug would.</summary>
public sealed class KilledAfterMissionTests : EngineTest
{
    private const int Kills = 20;
    private const int AtOnce = 5;
    private const string IntroOver = "as played. (QuendoSaveCutscene on Intro)";
    private const string Picking = "Mission: berries, Progress: 1/3";
    private const string Completed = "Completing mission: berries";

    // Steps short enough that he stops in reach of the bush, with pauses long enough for him to begin to pick it.
    private const string Step = "keydown a sleep 0.15 keyup a";
    private const int MostSteps = 8;

    // Of the game's own time: on a crowded machine a wall clock alone would step him on, and out of the bush's reach,
    // before a game that was never given a processor had let him pick it.
    private static readonly TimeSpan FirstBerryTime = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Listening = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan TapTime = TimeSpan.FromSeconds(0.5);

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // The first morning, Nana Odile's greeting heard: Quendo stands on the lane a few steps east of a berry bush, out
    // of its reach.
    private const string EastOfTheBush = """
        {"SaveVersion":3,
         "FollowedMissionStoryId":"morning",
         "MissionStoriesData":[{"StoryId":"morning","CurrentMissionIndex":1,"IsCompleted":false,"WasStarted":true,"MissionProgress":[]}],
         "TransformsData":[{"TransformId":"player","Position":{"x":-0.5,"y":0,"z":-2.8},"Rotation":{"x":0,"y":0,"z":0,"w":1}}]}
        """;

    private readonly Installation installed = new();

    public override void Dispose()
    {
        installed.Dispose();
        base.Dispose();
    }

    [LinuxFact]
    public void A_mission_the_player_completes_outlasts_a_kill_that_follows_it_within_a_fifth_of_a_second()
    {
        // The log then tells the moment the intro has been seen and the mission is completed.
        installed.Write(
            "resources/VorCoreAssets/SavedBuildLogFlags.asset.yaml",
            "type: SavedBuildLogFlags\nsavedLogLevel: [Verbose, Logs, Warnings, Errors]"
        );
        // Only the write that the completed mission asks for can then keep it.
        const string settings = "saves/settings.service.yaml";
        var timed = installed.Read(settings);
        var untimed = Regex.Replace(timed, @"timeBetweenAutoSaves: \S+", "timeBetweenAutoSaves: 1000");
        Assert.NotEqual(timed, untimed);
        installed.Write(settings, untimed);

        for (var first = 0; first < Kills; first += AtOnce)
        {
            var delays = Enumerable.Range(first, AtOnce).Select(kill => 0.1 + 0.1 * kill / (Kills - 1));
            var kills = delays.AsParallel().Select(KillAfterMission).ToList();
            foreach (var (killed, delay) in kills.Zip(delays))
            {
                Assert.True(
                    IsBerriesDoneInMainRecord(killed.Folder),
                    $"A kill {delay:0.000} s after the mission lost it: {killed.Account}"
                );
            }
        }
    }

    /// <summary>The data folder that a game was killed on, and what it did between the mission and the kill.</summary>
    private sealed record Killed(string Folder, string Account);

    private Killed KillAfterMission(double delay)
    {
        var folder = Directory.CreateTempSubdirectory("quendo-killed-").FullName;
        File.WriteAllText(Path.Combine(folder, "SaveGame.json"), EastOfTheBush);
        using var screen = new XServer();
        var start = new ProcessStartInfo("dotnet", ["Quendo.dll", "--data-dir", folder])
        {
            WorkingDirectory = installed.Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = screen.Display,
                ["WAYLAND_DISPLAY"] = "none",
                ["XDG_RUNTIME_DIR"] = folder,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        var heard = new[] { IntroOver, Picking, Completed }.ToDictionary(line => line, _ => new ManualResetEventSlim());
        var saidSince = new ConcurrentQueue<string>();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, line) =>
        {
            if (heard[Completed].IsSet && line.Data is { } said)
                saidSince.Enqueue(said);
            foreach (var (text, moment) in heard)
            {
                if (line.Data?.Contains(text) == true)
                    moment.Set();
            }
        };
        game.ErrorDataReceived += (_, line) =>
        {
            if (heard[Completed].IsSet && line.Data is { } said)
                saidSince.Enqueue(said);
        };
        GameClock? clock = null;
        string? account = null;
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = screen.Do("search --sync --onlyvisible --name ^Quendo$");
            screen.Do($"windowfocus --sync {window} mousemove 640 360");
            PlayTheMorning(screen, game, heard);
            clock = new GameClock(game);
            while (clock.Elapsed < TimeSpan.FromSeconds(delay) && !game.HasExited)
                Thread.Sleep(1);
        }
        finally
        {
            account = clock?.Account();
            game.Kill();
            game.WaitForExit();
            foreach (var moment in heard.Values)
                moment.Dispose();
        }
        return new(folder, $"killed {account}; the game said since: {string.Join(" | ", saidSince)}");
    }

    /// <summary>Taps through the first morning's cutscene, and walks Quendo up to the bush, which he then picks.</summary>
    private static void PlayTheMorning(XServer screen, Process game, Dictionary<string, ManualResetEventSlim> heard)
    {
        for (var clock = Stopwatch.StartNew(); !heard[IntroOver].Wait(TapTime); screen.Do("click 1"))
            Assert.True(clock.Elapsed < Patience, "The cutscene never let Quendo go.");

        var steps = 0;
        for (var sinceStep = new GameClock(game); !heard[Picking].Wait(Listening); )
        {
            Assert.False(game.HasExited, "The game quit on the way to the bush.");
            if (sinceStep.Elapsed < FirstBerryTime)
                continue;
            Assert.True(steps++ < MostSteps, "Quendo never picked the bush.");
            screen.Do(Step);
            sinceStep = new GameClock(game);
        }
        Assert.True(steps > 0, "Quendo picked the bush before he was walked up to it.");
        Assert.True(heard[Completed].Wait(Patience), "Quendo never picked the whole bush.");
    }

    /// <summary>
    /// At least the time a game has had since the clock was made: the wall clock, less what its main thread spent ready
    /// to run but waiting for a processor. On a quiet machine the two are the same; on one crowded by other builds, a
    /// wall clock alone counts time that the game was never given to do anything in.
    /// </summary>
    /// <remarks>
    /// The kernel adds a wait to the thread's statistics only once the thread is given a processor: a wait still going
    /// on is missing from them, and in a crowded group of processes it can last most of a second. So the clock is read
    /// only while the thread sleeps, when no wait can be going on, and in between it shows no more than the thread has
    /// run. The game's main thread sleeps in every frame, waiting for its drawing.
    /// </remarks>
    private sealed class GameClock(Process game)
    {
        private readonly Stopwatch wall = Stopwatch.StartNew();
        private readonly Schedule before = Schedule.Of(game);
        private TimeSpan lastRead;

        public TimeSpan Elapsed
        {
            get
            {
                // The wall first: a wait that ends before the statistics are read is then only taken off, not missed.
                var now = wall.Elapsed;
                var schedule = Schedule.Of(game);
                if (schedule.IsSleeping)
                    lastRead = now - (schedule.Waited - before.Waited);
                return TimeSpan.FromTicks(Math.Max(lastRead.Ticks, (schedule.Ran - before.Ran).Ticks));
            }
        }

        /// <summary>Where the time since the clock was made went, for a test that failed to say.</summary>
        public string Account()
        {
            var (now, schedule) = (wall.Elapsed, Schedule.Of(game));
            return $"{now.TotalSeconds:0.000} s after the mission was heard of, when the game had had "
                + $"{Elapsed.TotalSeconds:0.000} s: its main thread ran {(schedule.Ran - before.Ran).TotalSeconds:0.000} s "
                + $"and is known to have waited {(schedule.Waited - before.Waited).TotalSeconds:0.000} s for a processor";
        }
    }

    /// <summary>How long, in all, the game's main thread has run and waited in the run queue, and whether it sleeps.</summary>
    private sealed record Schedule(TimeSpan Ran, TimeSpan Waited, bool IsSleeping)
    {
        public static Schedule Of(Process game)
        {
            var thread = $"/proc/{game.Id}/task/{game.Id}";
            try
            {
                // The state is the letter after the command's name, which is in brackets and may hold anything.
                var status = File.ReadAllText($"{thread}/stat");
                var state = status[status.LastIndexOf(')') + 2];
                // The scheduler's statistics: time on a processor, then time waiting for one, in nanoseconds.
                var times = File.ReadAllText($"{thread}/schedstat").Split(' ');
                return new(FromNanoseconds(times[0]), FromNanoseconds(times[1]), state is 'S' or 'D');
            }
            catch (IOException)
            {
                // The game has gone: it has nothing more to be given.
                return new(TimeSpan.Zero, TimeSpan.Zero, IsSleeping: false);
            }
        }

        private static TimeSpan FromNanoseconds(string text) =>
            TimeSpan.FromTicks(long.Parse(text) / (1_000_000_000 / TimeSpan.TicksPerSecond));
    }

    private static bool IsBerriesDoneInMainRecord(string killed)
    {
        var record = new QuendoSaveData();
        var text = File.ReadAllText(Path.Combine(killed, "SaveGame.json"));
        Directory.Delete(killed, recursive: true);
        Assert.NotNull(SaveJson.OverwriteIfNotNewer(record, text));
        return record.MissionStoriesData.Any(story => story is { StoryId: "morning", CurrentMissionIndex: > 1 });
    }
}
