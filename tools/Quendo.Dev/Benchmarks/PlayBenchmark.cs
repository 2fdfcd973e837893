/*
 * Lists what the real game is measured by, with the bound for each figure, and takes the
 * measurements. Launches, worst frames and peak memory go through FreshProcess, mostly with a
 * method of Trials and the story point to start from, while the two saves and the bot's speed run
 * a GameBot in this process. Each method must return its value in the unit that its figure names,
 * since the bound is a bare number.
 */
using Quendo.Dev.Bot;
using Vornale.SaveSystem;

namespace Quendo.Dev.Benchmarks;

/// <summary>The real game with its real content: launching it, playing a <see cref="Round"/> of it and saving it.</summary>
public sealed class PlayBenchmark : Benchmark
{
    /// <summary>The time that <c>./play</c> may take beyond a launch, to find that nothing needs building.</summary>
    private const double PlayOverLaunch = 0.5;

    /// <summary>
    /// Figures builds a new list at every read, so this one is kept in a field: the list and the
    /// bound of ./play then refer to the same instance. If a launch takes 2.1 s, ./play may take
    /// 2.6 s.
    /// </summary>
    private static readonly Figure LaterLaunchFigure = new(
        "launch to a controllable player, a finished game",
        "s",
        () => Median(3, LaterLaunch)
    )
    {
        AtMost = 3,
    };

    public override IEnumerable<Figure> Figures =>
        [
            new("launch to a controllable player, the first ever", "s", () => Median(3, FirstLaunch)) { AtMost = 3 },
            LaterLaunchFigure,
            new("./play to a controllable player, a finished game with nothing to build", "s", () => Median(3, Play))
            {
                AtMostOver = (LaterLaunchFigure, PlayOverLaunch),
            },
            new("streaming, worst frame without the rasterizer", "ms", () => Median(3, WorstStreamingFrame))
            {
                AtMost = 16,
            },
            new("first harvest and first screens, worst frame with the rasterizer", "ms", WorstFirstUseFrame)
            {
                AtMost = 50,
            },
            new("first conversation, worst frame with the rasterizer", "ms", WorstFirstConversationFrame)
            {
                AtMost = 50,
            },
            new("first station screen, worst frame with the rasterizer", "ms", WorstFirstStationFrame) { AtMost = 50 },
            new("first delivery, worst frame with the rasterizer", "ms", WorstFirstDeliveryFrame) { AtMost = 50 },
            new("main save of a finished game, on the main thread", "ms", MainSave) { AtMost = 2 },
            new("milestone save of a finished game, written at once", "ms", MilestoneSave) { AtMost = 2 },
            new("bot without a window", "x real time", BotSpeed) { AtLeast = 30 },
            new("memory at its peak, in the window after every region", "MB", PeakMemory) { AtMost = 600 },
        ];

    private static double FirstLaunch()
    {
        // Done in every sample, because Median repeats the whole method. File.Delete passes
        // quietly over a file that is not there.
        File.Delete(Path.Combine(AppContext.BaseDirectory, Warmup.LaunchProfile));
        return FreshProcess.Measure(Trials.SecondsToControl, StoryPoint.NewGame, forgetShaders: true);
    }

    private static double LaterLaunch() => FreshProcess.Measure(Trials.SecondsToControl, StoryPoint.Finished);

    private static double Play() => FreshProcess.MeasurePlay(StoryPoint.Finished);

    /// <summary>
    /// The trial plays a whole Round, which expects the ways into the twins to be open, so it needs
    /// the round's own starting point.
    /// </summary>
    private static double WorstStreamingFrame() =>
        FreshProcess.Measure(Trials.WorstStreamingFrame, Round.Options.StartAt);

    private static double WorstFirstUseFrame() => FreshProcess.Measure(Trials.WorstFirstUseFrame, StoryPoint.Finished);

    private static double WorstFirstConversationFrame() =>
        FreshProcess.Measure(Trials.WorstFirstConversationFrame, StoryPoint.NewGame);

    private static double WorstFirstStationFrame() =>
        FreshProcess.Measure(Trials.WorstFirstStationFrame, StoryPoint.Finished);

    /// <summary>
    /// Frames count only once the trial has played on to "moor-tasting", so the starting point must
    /// lie before that mission.
    /// </summary>
    private static double WorstFirstDeliveryFrame() =>
        FreshProcess.Measure(Trials.WorstFirstDeliveryFrame, StoryPoint.Cows);

    /// <summary>
    /// The peak working set of a process never falls, so an earlier measurement in the same process
    /// would show in this one.
    /// </summary>
    private static double PeakMemory() => FreshProcess.Measure(Trials.PeakMegabytes, Round.Options.StartAt);

    private static double MainSave()
    {
        // One bot serves all 21 samples, which keeps its launch out of the times.
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        return Median(
            21,
            () =>
            {
                // Play between two saves leaves the processor's caches as a real save finds them.
                bot.Wait(1f);
                // Only the save is timed, not the second of play before it. SecondsOf gives
                // seconds, so 0.0015 becomes 1.5 ms against a bound of 2.
                return SecondsOf(Saves.Service!.Save) * 1000;
            }
        );
    }

    /// <summary>A completed mission has both records reach the disk before its frame ends.</summary>
    private static double MilestoneSave()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        return Median(
            21,
            () =>
            {
                bot.Wait(1f);
                return SecondsOf(() => Saves.Service!.SaveImmediate()) * 1000;
            }
        );
    }

    private static double BotSpeed()
    {
        // Only the story point comes from the round's options. The bot keeps its default frame of
        // 1/60 s, so 30 times real time means 1,800 frames in a real second.
        using var bot = GameBot.StartAt(Round.Options.StartAt);
        // The clock already holds the time spent loading, which must not count as part of the
        // round.
        var start = bot.SecondsPlayed;
        var seconds = SecondsOf(() => Round.Play(bot));
        return (bot.SecondsPlayed - start) / seconds;
    }
}
